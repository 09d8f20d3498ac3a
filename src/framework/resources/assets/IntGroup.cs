using System.Diagnostics.CodeAnalysis;

namespace BF;

/// <summary>Maps the short names of assets in the known content folders to their full paths.</summary>
public partial class IntGroup
{
    public const string default_group = "/Bale/";

    /// <summary>The folders whose templates are known by their file names.</summary>
    public static readonly string[] Prefabs =
    [
        "Assets/Arts/UIData/界面预置体/",
        "Assets/Arts/Bundles/Effect/",
        "Assets/Arts/Bundles/Model/Building/",
        "Assets/Arts/Bundles/Model/AreaOpen/",
        "Assets/Arts/Scenes/Mainline/Maps/",
        "Assets/Arts/Scenes/Mainline/Nodes/",
        "Assets/Arts/Scenes/Fights/",
        "Assets/Arts/Scenes/主城/装饰/Textures/Prefabs/",
        "Assets/Arts/Scenes/主城/路面/Prefabs/",
    ];

    /// <summary>The folders whose other files are known by their file names. An empty one matches nothing.</summary>
    public static readonly string[] StartsWiths =
    [
        "Assets/Arts/Bundles/Sound/",
        BuildSettings.FirstMiniGameSounds,
        BuildSettings.SecondMiniGameSounds,
        BuildSettings.ThirdMiniGameAudio,
        "Assets/Arts/Scenes/主城/路面/assets/",
        BuildSettings.FirstMiniGameLevels,
    ];

    private readonly Group group = new();

    public static IntGroup instance { get; } = new();

    public static void AddFile(string file) => instance.addFile(file);

    public static void Clear() => instance.clear();

    /// <summary>Looks up a short name, extension included, and logs a miss.</summary>
    public static bool TryGetValue(string name, [NotNullWhen(true)] out string? path)
    {
        if (tryGetValue(name, out path))
            return true;
        Log.Error($"Group name:{name} not find!");
        return false;
    }

    /// <summary>Looks up a short name, extension included, silently.</summary>
    public static bool tryGetValue(string name, [NotNullWhen(true)] out string? path) =>
        instance.TryGetValue(HashOf(name), out path);

    /// <summary>What follows the last "/Bale/" of the path, else its file name if it lies in a known folder, else null.</summary>
    public static string? ShortNameOf(string file)
    {
        var bale = file.LastIndexOf(default_group, StringComparison.Ordinal);
        if (bale >= 0)
            return file[(bale + default_group.Length)..];

        foreach (var folder in file.EndsWith(".prefab", StringComparison.Ordinal) ? Prefabs : StartsWiths)
        {
            if (folder.Length > 0 && file.StartsWith(folder, StringComparison.Ordinal))
                return file[(file.LastIndexOf('/') + 1)..];
        }
        return null;
    }

    /// <summary>Only this hash of a short name is kept, so two names that share it count as the same.</summary>
    public static int HashOf(string shortName) => KVString.GetHashCode(shortName);

    /// <summary>Files a path under its short name, if it has one. Of two paths with one name the first stays.</summary>
    public void addFile(string file)
    {
        if (ShortNameOf(file) is not { } name)
            return;

        var hash = HashOf(name);
        if (!group.TryGetValue(hash, out _))
            group.AddPath(hash, file);
        else
            Log.Error($"{(file.Contains(default_group) ? "资源组:" : "界面资源组:")}{name}重复了,file:{file}!");
    }

    public bool TryGetValue(int hash, [NotNullWhen(true)] out string? path) => group.TryGetValue(hash, out path);

    public void clear() => group.Clear();
}
