/*
 * Publishes a release as loose files, with an optional bulk download and, for the Smart mode,
 * patches. Everything that depends only on the packages is prepared first, because OpenFolder may
 * already write to disk. Then the patches, the bulk pack and the file store are added in turn.
 */
using System.CommandLine;
using static BF.ABServerInfo;

namespace Vendrask.ContentBuild;

public sealed class PublishStoreCommand : ServerFolderCommand
{
    private readonly Option<bool> zip = new("--zip") { Description = "Compresses the files, and a Smart mode's patches." };

    private readonly Option<bool> hashed = new("--hashed") { Description = "Names the files after their content." };

    private readonly Option<string[]> bulk = new("--bulk")
    {
        Description = "Items that a first start fetches in one download, such as \"Data/*\". Repeat the option for more.",
        HelpName = "PATTERN",
    };

    private readonly Option<string> smart = new("--smart")
    {
        Description = "Publishes for the Smart mode. Names the small package that players have.",
        HelpName = "FILE",
    };

    private readonly Option<string> since = new("--since")
    {
        Description = "With --smart, the package that was published last. What has changed since then becomes patches.",
        HelpName = "FILE",
    };

    public PublishStoreCommand() : base("publish-store", "Publishes loose files, which clients fetch as they need them.") =>
        AddOptions(zip, hashed, bulk, smart, since);

    protected override string Execute(ParseResult arguments)
    {
        var release = ReadRelease(arguments);
        // Without a pattern this stays null and no bulk pack is written.
        var bulkItems = arguments.GetValue(bulk) is [_, ..] patterns ? release.Only(patterns).PackItems : null;
        var older = ReadFile(arguments, since, BuiltContent.ReadPackage);
        var patches = SmartPatches(release, older, arguments);

        var folder = OpenFolder(arguments, release, out var isNew);
        // All patches are checked before the first is added, so a refusal leaves none half
        // published. A new folder has no newest version to follow.
        if (older is not null && !isNew)
            Array.ForEach(patches, patch => RequireNewest(folder, patch, older, arguments, since));
        foreach (var patch in patches)
            folder.Add(patch, arguments.GetValue(zip));
        if (bulkItems is not null)
            folder.AddBulkPack(BulkPackFile.ToArray(bulkItems));
        // The store's type follows from whether there are patches, not from the option itself.
        folder.AddStore(
            new FileStore(release) { Compressed = arguments.GetValue(zip), Hashed = arguments.GetValue(hashed) },
            patches.Length > 0 ? AssetType.Smart : AssetType.Microend);
        return $"Published {release.PackItems.Count} items of version {release.ResourceVersion} as loose files";
    }

    /// <summary>
    /// With --smart, the older package may be null and is passed on as it is. Without it, the
    /// result is empty, and giving --since is an error.
    /// </summary>
    private Patch[] SmartPatches(BuiltContent release, BuiltContent? older, ParseResult arguments)
    {
        if (ReadFile(arguments, smart, BuiltContent.ReadSmallPackage) is { } small)
            return Patch.ForSmartMode(small, older, release);
        return older is null ? [] : throw new InvalidDataException("--since needs --smart: a file store itself has no patches.");
    }
}
