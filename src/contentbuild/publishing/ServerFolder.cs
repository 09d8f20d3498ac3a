using System.Text.Json;
using Codec.Checksums;

namespace Vendrask.ContentBuild;

/// <summary>
/// What a static web server hands to clients: the server information and the files that it lists. The information is only
/// ever added to, so its owner's edits stay, and it names no file that isn't there yet: the folder may be live.
/// </summary>
public sealed class ServerFolder(string path)
{
    public const string InfoName = "ABServerInfo.txt";
    public const string StoreFolder = "store/";

    private const string PrefixKey = "update_url_prefix";

    /// <summary>Begins the line that says which release players had when the folder was started.</summary>
    private const string StartNote = "// Players start from version ";

    public string InfoFile => Path.Join(path, InfoName);

    /// <summary>What clients put before the folder's relative addresses, if a line sets it.</summary>
    public string? Address => Lines(PrefixKey + "=").LastOrDefault();

    /// <summary>The <see cref="Address"/> that a URL gives.</summary>
    public static string AddressOf(Uri url) => $"{url.AbsoluteUri.TrimEnd('/')}/";

    /// <summary>Starts the folder with the build's own server information.</summary>
    /// <param name="url">Where clients will find the folder.</param>
    public void Create(BuiltContent release, Uri url)
    {
        OutputFile.Write(InfoFile, release.PackageFiles.GetValueOrDefault(InfoName)
            ?? throw new InvalidDataException($"The package has no {InfoName}."));
        AddLine($"{PrefixKey}={AddressOf(url)}");
        AddLine(StartNote + release.ResourceVersion);
    }

    /// <summary>
    /// The newest version that players of one pack can have, or null when the folder doesn't tell: the highest of its patches,
    /// and for a full installation also the release that the folder started with.
    /// </summary>
    /// <param name="type">The pack, as <see cref="Patch.Type"/> names it.</param>
    /// <exception cref="InvalidDataException">A line that lists patches can't be read.</exception>
    public Version? Newest(string type)
    {
        var start = type == "" ? Lines(StartNote).Select(text => Version.TryParse(text, out var version) ? version : null) : [];
        var patches = Lines("patchs=").SelectMany(json => PatchVersions(json, type)
            ?? throw new InvalidDataException($"{InfoFile} has a list of patches that can't be read: {json}"));
        return start.OfType<Version>().Concat(patches).Max();
    }

    /// <summary>Writes a patch and lists it. Returns its path in the folder.</summary>
    /// <exception cref="InvalidDataException">The version is listed, so clients that have it would miss this.</exception>
    public string Add(Patch patch, bool zipped)
    {
        var stem = $"patches/{patch.Type}{patch.Version}";
        if (File.ReadAllText(InfoFile) is var info && (info.Contains($"\"{stem}.awb\"") || info.Contains($"\"{stem}.zip\"")))
            throw new InvalidDataException($"Version {patch.Version} is already published in {InfoFile}.");

        var (url, bytes) = (stem + (zipped ? ".zip" : ".awb"), patch.ToArray(zipped));
        OutputFile.Write(Path.Join(path, url), bytes);
        var (crc32, size) = (CRC32.Of(bytes), bytes.Length);
        var entry = new { type = patch.Type, version = patch.Version, url, crc32, size, isZip = zipped };
        AddLine($"patchs=[{JsonSerializer.Serialize(entry)}]");
        return url;
    }

    /// <summary>Writes a file store, and has clients of the given mode take their content from it.</summary>
    public void AddStore(FileStore store, BF.ABServerInfo.AssetType mode)
    {
        store.Write(Path.Join(path, StoreFolder));
        Set("microend_url", StoreFolder);
        Set("useHashCode", store.Hashed ? "1" : "0");
        Set("assetType", $"{mode}");
    }

    /// <summary>Writes a bulk pack and names it in place of any earlier one. Returns its path in the folder.</summary>
    public string AddBulkPack(byte[] pack)
    {
        var url = "bulk/" + BulkPackFile.NameOf(pack);
        OutputFile.Write(Path.Join(path, url), pack);
        Set("wx_data_pack_url", url);
        return url;
    }

    /// <summary>Adds a setting for all clients.</summary>
    public void AddLine(string line)
    {
        var lines = File.ReadAllLines(InfoFile).ToList();

        // A condition holds for every line after it, until the empty one lifts it.
        if (lines.FindLast(earlier => earlier is ['{', .., '}']) is not (null or "{}"))
            lines.Add("{}");
        AtomicFile.WriteAllText(InfoFile, string.Join('\n', [.. lines, line, ""]));
    }

    private static Version[]? PatchVersions(string json, string type)
    {
        try
        {
            var entries = JsonSerializer.Deserialize<ListedPatch[]>(json) ?? [];
            return [.. entries.Where(entry => (entry.type ?? "") == type).Select(entry => Version.Parse(entry.version ?? ""))];
        }
        catch (Exception error) when (error is JsonException or FormatException or ArgumentException or OverflowException)
        {
            return null;
        }
    }

    /// <summary>The rest of each line that begins with the given text.</summary>
    private IEnumerable<string> Lines(string start) => File.ReadLines(InfoFile)
        .Where(line => line.StartsWith(start, StringComparison.Ordinal))
        .Select(line => line[start.Length..]);

    /// <summary>The last line for a key holds, so one that says the same is not repeated.</summary>
    private void Set(string key, string value)
    {
        if (Lines($"{key}=").LastOrDefault() != value)
            AddLine($"{key}={value}");
    }

    private sealed record ListedPatch(string? type, string? version);
}
