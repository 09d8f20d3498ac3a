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

    public string InfoFile => Path.Join(path, InfoName);

    /// <summary>Starts the folder with the build's own server information.</summary>
    /// <param name="url">Where clients will find the folder.</param>
    public void Create(BuiltContent release, Uri url)
    {
        OutputFile.Write(InfoFile, release.PackageFiles.GetValueOrDefault(InfoName)
            ?? throw new InvalidDataException($"The package has no {InfoName}."));
        AddLine($"update_url_prefix={url.AbsoluteUri.TrimEnd('/')}/");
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

    /// <summary>The last line for a key holds, so one that says the same is not repeated.</summary>
    private void Set(string key, string value)
    {
        var last = File.ReadLines(InfoFile).LastOrDefault(line => line.StartsWith($"{key}=", StringComparison.Ordinal));
        if (last != $"{key}={value}")
            AddLine($"{key}={value}");
    }
}
