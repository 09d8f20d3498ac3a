/*
 * Holds one template by short name and makes a new instance of it for each request. Init, isDone
 * and GetOrLoad all go through Preload, which requests the template if none is held. Unload drops
 * that request's reference.
 */
using Vendrask.Engine;

namespace BF;

/// <summary>A template whose instances are made anew and destroyed each time.</summary>
public class AssetResource : IResource
{
    protected string url = "";

    /// <summary>The template's request, with one reference; null while the name leads nowhere.</summary>
    protected IAsset? asset;

    /// <summary>
    /// A name that leads nowhere counts as done, so it can't hold up the whole store. Reading this
    /// after an unload requests the template again.
    /// </summary>
    public bool isDone => Preload()?.isDone ?? true;

    public virtual int cacheCount
    {
        get => 0;
        set { }
    }

    public virtual void Init(string file)
    {
        url = file;
        Preload();
    }

    public virtual void GetOrLoad(Action<SceneObject?> onend)
    {
        switch (Preload())
        {
            case null:
                Log.Error(url + " 查找资源失败!");
                AssetManager.ReportMissing(onend);
                break;
            case { isDone: true } template:
                onend(template.Instantiate());
                break;
            case var loading:
                loading.AddEnd(template => onend(template.Instantiate()));
                break;
        }
    }

    public virtual void Recycle(SceneObject? instance) => instance?.Destroy();

    public virtual void Unload(bool isUnloadAsset)
    {
        if (!isUnloadAsset)
            return;

        asset?.SubRef();
        asset = null;
    }

    /// <summary>
    /// Only a found template is remembered; a failed lookup is repeated at the next call.
    /// </summary>
    private IAsset? Preload() =>
        asset ??= RALoad.GetFullURL(url, RALoad.PREFAB, out var path) ? AssetManager.Load<SceneObject>(path, onEnd: null) : null;
}
