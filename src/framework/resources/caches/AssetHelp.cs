namespace BF;

/// <summary>The shared stores of templates whose instances are recycled.</summary>
public static class AssetHelp
{
    /// <summary>For the scene.</summary>
    public static IAssetLoad ac { get; } = new AssetLoad<CacheResource>();

    public static IPreloadAsset preload { get; } = new PreloadAsset();

    /// <summary>For the user interface.</summary>
    public static IAssetLoad ui { get; } = new AssetLoad<CacheResource>();

    internal static void ReleaseAll()
    {
        ac.ReleaseAll();
        preload.ReleaseAll();
        ui.ReleaseAll();
    }
}
