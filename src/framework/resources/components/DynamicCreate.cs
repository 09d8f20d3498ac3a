using Vendrask.Engine;

namespace BF;

/// <summary>
/// Keeps one instance of a template under its object. Each load replaces the instance and overtakes all before it.
/// </summary>
public sealed class DynamicCreate : Script
{
    private int currentLoadCount;
    private SceneObject? instance;

    /// <summary>The callback gets the instance; the parent itself for the empty name; and nothing after a failure.</summary>
    public static void Create(Transform parent, string assetPath, Action<Transform>? onEnd) =>
        parent.GetOrAddComponent<DynamicCreate>().Load(parent, assetPath, onEnd);

    /// <inheritdoc cref="Create"/>
    public void Load(Transform parent, string assetPath, Action<Transform>? onEnd)
    {
        Clear();
        if (assetPath == "")
        {
            onEnd?.Invoke(parent);
            return;
        }

        var thisLoad = currentLoadCount;
        RALoad.LoadPrefab(assetPath, template =>
        {
            if (IsDestroyed || thisLoad != currentLoadCount || template?.Instantiate() is not { } made)
                return;

            instance = made;
            made.SetActive(true);
            Utility.SetLayer(made, parent.SceneObject.Layer);
            Utility.SetDefaultLocal(made.Transform, parent);
            onEnd?.Invoke(made.Transform);
        });
    }

    protected override void OnDestroy() => Clear();

    private void Clear()
    {
        currentLoadCount++;
        instance?.Destroy();
        instance = null;
    }
}
