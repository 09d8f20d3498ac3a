using Vendrask.Engine;

namespace BF;

/// <summary>Makes an instance of a template its child when it is first enabled.</summary>
public sealed class DynamicInstance : Script
{
    /// <summary>The template's full path.</summary>
    public string assetPath = "";

    public Vector3 localPosition;
    public Vector3 localScale = Vector3.One;
    public Vector3 localEulerAngles;

    /// <summary>Called once at the end of the load; with null when it failed.</summary>
    public Action<SceneObject?>? onInstance;

    private SceneObject? instance;
    private IAsset? asset;

    public bool isDone { get; set; }

    public SceneObject? GetInstance() => instance;

    /// <summary>Calls back once the template is loaded, starting its load if need be.</summary>
    public void CheckDone(Action onEnd)
    {
        if (isDone)
            onEnd();
        else
            (asset ??= BeginLoad()).AddEnd(_ => onEnd());
    }

    /// <summary>Destroys the instance and switches the object off. Switching it on again loads a new one.</summary>
    public void Release()
    {
        isDone = false;
        instance?.Destroy();
        Forget();
        SceneObject.SetActive(false);
    }

    protected override void OnEnable()
    {
        if (!string.IsNullOrEmpty(assetPath))
            asset ??= BeginLoad();
    }

    protected override void OnDestroy() => Forget();

    private IAsset BeginLoad() => AssetManager.Load<SceneObject>(assetPath, OnLoadEnd);

    private void OnLoadEnd(IAsset request)
    {
        // After a release and a new load of the same template, both loads report the same request.
        if (request != asset || isDone || IsDestroyed)
            return;

        isDone = true;
        if (request.asset is not null && (instance = request.Instantiate(Transform)) is not null)
        {
            Utility.SetLocal(instance.Transform, localPosition, localEulerAngles, localScale);
            Utility.SetLayer(instance, SceneObject.Layer);
        }

        var callback = onInstance;
        onInstance = null;
        callback?.Invoke(instance);
    }

    private void Forget()
    {
        asset?.SubRef();
        (asset, onInstance, instance) = (null, null, null);
    }
}
