using Vendrask.Engine;

namespace BF;

/// <summary>The assets of one owner, which are released together.</summary>
public interface IBindRes
{
    bool isLoading { get; }

    /// <summary>Called once, when a load ends and leaves none pending.</summary>
    Action? onLoadAllEnd { set; }

    /// <summary>The request for a path, whoever made it. Takes no reference.</summary>
    IAsset? Get(string assetPath);

    EngineObject? GetAsset(string assetPath);

    IAsset LoadAsset(string assetPath, Type type, Action<IAsset> onEnd);

    /// <summary>Loads by short name. An unknown one gives null, and calls back with null in the next frame.</summary>
    IAsset? LoadAssetByGroup(string file, Type type, Action<IAsset?>? onEnd);

    /// <summary>Gives back one reference on a path.</summary>
    void Release(string assetPath);

    /// <summary>Loads by short name, extension included.</summary>
    void LoadTexture(string filename, Action<Texture?>? onEnd);

    /// <summary>Gives back everything. The set can be used again.</summary>
    void Reset();
}
