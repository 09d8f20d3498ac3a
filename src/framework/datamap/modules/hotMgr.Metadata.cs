using System.Collections;
using BF;
using Vendrask.Engine;

namespace zeph;

public static partial class hotMgr
{
    private const string MetadataFolder = "AOTDLL/";

    /// <summary>The engine's one module also holds its list views and its user interface.</summary>
    private static readonly string[] DefaultMetadata =
        ["Vendrask.Framework.dll", "System.Private.CoreLib.dll", "System.Core.dll", "System.dll", "Vendrask.Engine.dll"];

    /// <summary>
    /// A routine that registers the package's metadata of the modules that were compiled ahead of time, spread over frames. A
    /// file that is missing or unusable is logged and passed over.
    /// </summary>
    public static IEnumerator LoadMetadataForAOTAssembly()
    {
        var names = ABServerInfo.current.aotAssembly is { Count: > 0 } configured ? [.. configured] : DefaultMetadata;
        foreach (var name in names.Where(name => !string.IsNullOrEmpty(name)))
        {
            if (StreamingAssetLoad.GetFile(MetadataFolder + name) is not { } file)
            {
                Log.Error(MetadataFolder + name + " not find!");
                continue;
            }

            var image = GetDllBytes(file);
            yield return null;
            RegisterMetadata(name, image);
            yield return null;
        }
    }

    private static void RegisterMetadata(string name, byte[]? image)
    {
        try
        {
            Log.Warning("LoadMetadataForAOTAssembly:{0}. ret:{1}", name, ModuleSet.RegisterMetadata(image));
        }
        catch (Exception failure)
        {
            Log.Error("LoadMetadataForAOTAssembly:" + name + ". " + failure);
        }
    }
}
