using System.IO.Compression;

namespace Vendrask.ContentBuild;

/// <summary>The package: a zip with its files below "assets/", stored uncompressed to be read in place.</summary>
public static class PackageFile
{
    private const string Folder = "assets/";

    private static readonly DateTimeOffset FixedTime = new(2000, 1, 1, 0, 0, 0, TimeSpan.Zero);

    /// <summary>Replaces the file in one step: a failed build never leaves half a package.</summary>
    public static void Write(string path, IEnumerable<KeyValuePair<string, byte[]>> files) =>
        OutputFile.Write(path, stream =>
        {
            using var zip = new ZipArchive(stream, ZipArchiveMode.Create, leaveOpen: true);
            foreach (var (name, bytes) in files)
                AddEntry(zip, Folder + name, bytes, CompressionLevel.NoCompression);
        });

    /// <exception cref="InvalidDataException">The file is not a zip, or a damaged one.</exception>
    public static Dictionary<string, byte[]> Read(string path)
    {
        try
        {
            using var zip = ZipFile.OpenRead(path);
            return zip.Entries
                .Where(entry => entry.FullName.StartsWith(Folder, StringComparison.Ordinal))
                .ToDictionary(entry => entry.FullName[Folder.Length..], entry => ReadAll(entry.Open(), entry.Length));
        }
        catch (InvalidDataException error)
        {
            throw new InvalidDataException("This is not a zip file, or it is damaged.", error);
        }
    }

    /// <summary>Adds an entry without the time of day, so that the same files give the same zip.</summary>
    internal static void AddEntry(ZipArchive zip, string name, byte[] bytes, CompressionLevel compression)
    {
        var entry = zip.CreateEntry(name, compression);
        entry.LastWriteTime = FixedTime;
        using var data = entry.Open();
        data.Write(bytes);
    }

    private static byte[] ReadAll(Stream stream, long length)
    {
        using var reader = new BinaryReader(stream);
        return reader.ReadBytes((int)length);
    }
}
