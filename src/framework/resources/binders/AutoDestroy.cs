using Vendrask.Engine;

namespace BF;

/// <summary>Keeps a template loaded for as long as its instance exists, whether or not that is ever active.</summary>
public sealed class AutoDestroy : Component
{
    private IAsset? request;

    public static void Add(SceneObject instance, IAsset request) => instance.AddComponent<AutoDestroy>().Hold(request);

    /// <summary>Gives the copy of an instance a reference of its own.</summary>
    public static void OnClone(SceneObject clone, SceneObject template)
    {
        if (template.GetComponent<AutoDestroy>()?.request is { } shared)
            clone.GetComponent<AutoDestroy>()?.Hold(shared);
    }

    protected override void OnReleased()
    {
        if (request is null)
            Log.Error("{0} destory but ont find request", Name);
        request?.SubRef();
        request = null;
        base.OnReleased();
    }

    private void Hold(IAsset template)
    {
        template.AddRef();
        request?.SubRef();
        request = template;
    }
}
