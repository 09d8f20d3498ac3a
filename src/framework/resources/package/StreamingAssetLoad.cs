using System.Diagnostics.CodeAnalysis;
using Vendrask.Engine;

namespace BF;

/// <summary>The files shipped in the installed package and its split asset pack, by their paths below "assets/".</summary>
public static class StreamingAssetLoad
{
    private const string Root = "assets/";

    private static ZipPack? ApkFile;

    private static ZipPack Zips => ApkFile ??= Open();

    public static void Init() => _ = Zips;

    /// <summary>Forgets the zips; the next lookup opens them again.</summary>
    public static void Release()
    {
        ApkFile?.Release();
        ApkFile = null;
    }

    public static bool IsExistFile(string path) => Zips.hasExist(Root + path);

    /// <summary>Finds where a file that is stored uncompressed can be read in place. A missing file is logged.</summary>
    public static bool GetFile(string path, out string zipPath, out int offset) =>
        Locate(Zips.FindFileStream(Root + path), out zipPath, out offset);

    public static bool TryGetFile(string path, out string zipPath, out int offset) =>
        Locate(OpenSilently(path), out zipPath, out offset);

    /// <summary>A seekable stream over a file. A missing file is logged.</summary>
    public static Stream? GetFile(string path) => CheckStream(Zips.FindFileStream(Root + path));

    public static bool TryGetStream(string path, [NotNullWhen(true)] out Stream? stream) =>
        (stream = CheckStream(OpenSilently(path))) is not null;

    /// <summary>A missing file is logged.</summary>
    public static byte[]? GetFileBytes(string path) => ReadAll(Zips.FindFileStream(Root + path))?.ToArray();

    public static bool GetFileBytes(string path, [NotNullWhen(true)] out byte[]? bytes) => TryGetBytes(path, out bytes);

    public static bool TryGetBytes(string path, [NotNullWhen(true)] out byte[]? bytes) =>
        (bytes = ReadAll(OpenSilently(path))?.ToArray()) is not null;

    /// <summary>Keeps an in-place window, and trades any other stream for a copy in memory.</summary>
    [return: NotNullIfNotNull(nameof(stream))]
    public static Stream? CheckStream(Stream? stream) => stream is FileWindow ? stream : ReadAll(stream);

    public static void EachAllFile(Action<string> callback) => Zips.EachAllFile(name =>
    {
        if (name.StartsWith(Root, StringComparison.Ordinal))
            callback(name[Root.Length..]);
    });

    private static ZipPack Open()
    {
        var zips = new ZipPack();
        var package = ResourcesPath.dataPath;
        zips.Add(package, "");

        var split = package[..(package.LastIndexOf('/') + 1)] + "split_assetPack.apk";
        if (FileSys.Exists(split))
        {
            Log.Warning(split + ":初始化aab包当中install-time资源!");
            zips.Add(split, "");
        }
        else
        {
            Log.Warning("没有查找到aab模式下资源包!" + split);
        }

        return zips;
    }

    private static Stream? OpenSilently(string path) => Zips.TryGetFileStream(Root + path, out var stream) ? stream : null;

    private static bool Locate(Stream? entry, out string zipPath, out int offset)
    {
        using (entry)
            (zipPath, offset) = entry is FileWindow window ? (window.Path, checked((int)window.Start)) : ("", 0);
        return entry is FileWindow;
    }

    [return: NotNullIfNotNull(nameof(source))]
    private static MemoryStream? ReadAll(Stream? source)
    {
        if (source is null)
            return null;

        var copy = new MemoryStream();
        using (source)
            source.CopyTo(copy, bufferSize: 1024);
        copy.Position = 0;
        return copy;
    }
}
