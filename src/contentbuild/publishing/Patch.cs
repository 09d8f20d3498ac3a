using System.IO.Compression;

namespace Vendrask.ContentBuild;

/// <summary>The items that take an installation from one build to a later one.</summary>
public sealed record Patch(Version Version, IReadOnlyList<KeyValuePair<string, byte[]>> Items)
{
    /// <summary>The pack that it goes into: empty for a full installation, "first" or "expansion" for a Smart one.</summary>
    public string Type { get; init; } = "";

    /// <summary>What is new or changed. An item that is gone stays on players' disks, where no index names it any more.</summary>
    /// <exception cref="InvalidDataException">The resource version has not risen, so no client would fetch the patch.</exception>
    public static Patch Between(BuiltContent older, BuiltContent newer)
    {
        if (newer.ResourceVersion <= older.ResourceVersion)
        {
            throw new InvalidDataException(
                $"Raise the version in pack/{BF.ResourceConfig.filename}: it must be above {older.ResourceVersion}.");
        }

        return new(newer.ResourceVersion, [.. newer.PackItems.Where(IsNew)]);

        bool IsNew(KeyValuePair<string, byte[]> item) =>
            !older.PackItems.TryGetValue(item.Key, out var before) || !before.SequenceEqual(item.Value);
    }

    /// <summary>
    /// Divides a release between the two packs of a Smart installation: the items that its small package holds go into the
    /// first pack, and all others into the expansion.
    /// </summary>
    /// <param name="small">The content of the players' package.</param>
    /// <param name="older">The release before. Without one, the expansion is written whole.</param>
    /// <param name="newer">The release.</param>
    public static Patch[] ForSmartMode(BuiltContent small, BuiltContent? older, BuiltContent newer)
    {
        var all = older is null ? new(newer.ResourceVersion, [.. newer.PackItems]) : Between(older, newer);
        var first = Part("first", small.PackItems.ContainsKey);
        var expansion = Part("expansion", name => !small.PackItems.ContainsKey(name) || name == BF.ResourceConfig.filename);
        return all.Version > small.ResourceVersion ? [first, expansion] : [expansion];

        Patch Part(string type, Func<string, bool> takes) =>
            all with { Type = type, Items = [.. all.Items.Where(item => takes(item.Key))] };
    }

    /// <summary>The file that clients download.</summary>
    public byte[] ToArray(bool zipped)
    {
        var pack = PackFile.ToArray(Items);
        if (!zipped)
            return pack;

        var file = new MemoryStream();
        using (var zip = new ZipArchive(file, ZipArchiveMode.Create))
            PackageFile.AddEntry(zip, "patch.awb", pack, CompressionLevel.SmallestSize);
        return file.ToArray();
    }
}
