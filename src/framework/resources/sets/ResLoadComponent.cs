/*
 * Lets a scene object own a set of assets: it passes the members of IBindRes on to a private
 * ResLoad, which does the counting, and adds the release at the end of the object's life.
 */
using Vendrask.Engine;

namespace BF;

/// <summary>A set that is released with its scene object, whether or not that was ever active.</summary>
public sealed class ResLoadComponent : Component, IBindRes
{
    private readonly ResLoad resLoad = new();

    public IBindRes res => this;

    public bool isLoading => resLoad.isLoading;

    public Action? onLoadAllEnd
    {
        set => resLoad.onLoadAllEnd = value;
    }

    public IAsset? Get(string assetPath) => resLoad.Get(assetPath);

    public EngineObject? GetAsset(string assetPath) => resLoad.GetAsset(assetPath);

    public IAsset LoadAsset(string assetPath, Type type, Action<IAsset> onEnd) => resLoad.LoadAsset(assetPath, type, onEnd);

    public IAsset? LoadAssetByGroup(string file, Type type, Action<IAsset?>? onEnd) =>
        resLoad.LoadAssetByGroup(file, type, onEnd);

    public void Release(string assetPath) => resLoad.Release(assetPath);

    public void LoadTexture(string filename, Action<Texture?>? onEnd) => resLoad.LoadTexture(filename, onEnd);

    public void Reset() => resLoad.Reset();

    /// <summary>
    /// Gives back the references still held and drops onLoadAllEnd uncalled; a load that ends later
    /// no longer counts towards the set.
    /// </summary>
    protected override void OnReleased()
    {
        resLoad.Release();
        base.OnReleased();
    }
}
