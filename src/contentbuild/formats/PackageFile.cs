using System.IO.Compression;

namespace Vendrask.ContentBuild;

/// <summary>The package: a zip with its files below "assets/", stored uncompressed to be read in place.</summary>
public static class PackageFile
{
    private static readonly DateTimeOffset FixedTime = new(2000, 1, 1, 0, 0, 0, TimeSpan.Zero);

    /// <summary>Replaces the file in one step: a failed build never leaves half a package.</summary>
    public static void Write(string path, IEnumerable<KeyValuePair<string, byte[]>> files)
    {
        new FileInfo(path).Directory?.Create();
        AtomicFile.Write(path, stream =>
        {
            using var zip = new ZipArchive(stream, ZipArchiveMode.Create, leaveOpen: true);
            foreach (var (name, bytes) in files)
            {
                var entry = zip.CreateEntry($"assets/{name}", CompressionLevel.NoCompression);
                entry.LastWriteTime = FixedTime;
                using var data = entry.Open();
                data.Write(bytes);
            }
        });
    }
}
