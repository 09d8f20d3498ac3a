using Vendrask.Engine;

namespace BF;

/// <summary>A pooled handle on one instance, which is loaded when the handle is shown and recycled when it is hidden.</summary>
/// <typeparam name="T">The deriving type itself.</typeparam>
public abstract class PrefabInstanceBase<T> : RefCount<T>, IFree where T : PrefabInstanceBase<T>, new()
{
    public SceneObject? instance;

    /// <summary>The template's short name.</summary>
    public string assetPath = "";

    public Transform? parent;
    public Vector3 localPosition;
    public Vector3 localScale;
    public Vector3 localEulerAngles;

    /// <summary>Called each time an instance has been put in place.</summary>
    public Action? callback;

    /// <summary>Counts the returns to the pool, so that a late load can't act on the handle's next use.</summary>
    private int generation;

    public bool isLoading { get; private set; }

    public bool activeSelf { get; private set; }

    public static T Get()
    {
        var handle = Buff<T>.Get();
        handle.AddRef();
        return handle;
    }

    /// <summary>A hidden handle; nothing is loaded until it is shown.</summary>
    public static T Load(string assetPath, Transform? parent, float scale)
    {
        var handle = Get();
        handle.Init(assetPath, parent, scale);
        return handle;
    }

    /// <summary>Hides the handle and returns it to its pool, whatever its count.</summary>
    public static void Free(ref T? handle)
    {
        handle?.SetActive(false);
        Buff<T>.Free(ref handle);
    }

    public void Init(string assetPath, Transform? parent, float scale) =>
        Init(assetPath, parent, Vector3.Zero, Vector3.One * scale);

    public void Init(string assetPath, Transform? parent, Vector2 localPosition, float z) =>
        Init(assetPath, parent, new Vector3(localPosition.x, localPosition.y, z), Vector3.One);

    public void SetActive(bool value)
    {
        if (value == activeSelf)
            return;

        activeSelf = value;
        if (isLoading)
            return;

        if (value)
            Show();
        else
            Hide();
    }

    public virtual void Free()
    {
        (instance, assetPath, parent, callback) = (null, "", null, null);
        (activeSelf, isLoading, _refCount) = (false, false, 0);
        generation++;
    }

    /// <summary>The operation that takes an instance back into this kind's cache.</summary>
    protected abstract Action<string, SceneObject?> GetNextRecycle();

    protected abstract void LoadPrefab(string name, Action<SceneObject?> onend);

    /// <summary>Gives an instance back in the next frame.</summary>
    protected virtual void Recycle(string assetPath, SceneObject instance) =>
        TimerMgrObj.Required.AddUpdate<string, SceneObject?>(GetNextRecycle(), assetPath, instance);

    private void Init(string name, Transform? under, Vector3 position, Vector3 scale)
    {
        (assetPath, parent) = (name, under);
        (localPosition, localScale, localEulerAngles) = (position, scale, Vector3.Zero);
        AddRef();
    }

    private void Show()
    {
        if (instance.Exists())
        {
            instance.SetActive(true);
            return;
        }

        AddRef();
        isLoading = true;
        var (name, born) = (assetPath, generation);
        LoadPrefab(name, made =>
        {
            if (born != generation || !OnLoadEnd(made))
                GetNextRecycle()(name, made);
        });
    }

    private void Hide()
    {
        if (instance is not null)
            Recycle(assetPath, instance);
        instance = null;
    }

    /// <summary>False when the instance is no longer wanted.</summary>
    private bool OnLoadEnd(SceneObject? made)
    {
        isLoading = false;
        if (SubRef() || !parent.Exists() || !activeSelf || made is null)
            return false;

        instance = made;
        made.Transform.SetParent(parent, keepWorldPose: false);
        Utility.SetLocal(made.Transform, localPosition, localEulerAngles, localScale);
        made.SetActive(true);
        callback?.Invoke();
        return true;
    }
}
