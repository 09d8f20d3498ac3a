using Vendrask.Engine;

/// <summary>The local folders in which the framework keeps its data. They are logged on first use.</summary>
public static class ResourcesPath
{
    public const string PlatformKey = "ad";
    public const string ProjectName = "Kelmora";

    static ResourcesPath()
    {
        EngineConsole.Log($"streamingAssetsPath:{streamingAssetsPath}");
        EngineConsole.Log($"WritePath:{WritePath}");
        EngineConsole.Log($"LocalBasePath:{LocalBasePath}");
        EngineConsole.Log($"LocalDataPath:{LocalDataPath}");
        EngineConsole.Log($"LocalTempPath:{LocalTempPath}");
    }

    /// <summary>The installed application package; read-only.</summary>
    public static string dataPath => Application.PackagePath;

    /// <summary>The files shipped with the application, ending in "/".</summary>
    public static string streamingAssetsPath => Application.ShippedFolder + "/";

    /// <summary>The user's data folder, without a trailing "/".</summary>
    public static string WritePath => Application.DataFolder;

    /// <summary>The user's data folder, ending in "/".</summary>
    public static string LocalBasePath => WritePath + "/";

    public static string LocalDataPath => LocalBasePath + "Data/";

    public static string MicroendPath => LocalBasePath + "Microend/";

    /// <summary>The user's cache folder, ending in "/".</summary>
    public static string LocalTempPath => Application.CacheFolder + "/";
}
