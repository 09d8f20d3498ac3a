using BF;

namespace Vendrask.ContentBuild;

/// <summary>A pack or a patch: the items in the order given, and last the "crc32" item with their checksums.</summary>
public static class PackFile
{
    private const int CopyBufferSize = 1 << 16;

    public static void Write(string path, IEnumerable<KeyValuePair<string, byte[]>> items)
    {
        List<Archive.Item> sources = [.. items.Select(item => new Archive.Item(item.Key, new MemoryStream(item.Value)))];
        Archive.GenerateWithCrc32(Path.GetFullPath(path), sources, new byte[CopyBufferSize]);
    }

    public static byte[] ToArray(IEnumerable<KeyValuePair<string, byte[]>> items) => ThroughFile(path =>
    {
        Write(path, items);
        return File.ReadAllBytes(path);
    });

    /// <summary>The items without their checksums.</summary>
    /// <exception cref="InvalidDataException">The header can't be read.</exception>
    public static Dictionary<string, byte[]> Read(byte[] pack) => ThroughFile(path =>
    {
        File.WriteAllBytes(path, pack);
        var archive = new Archive(path, 0);
        archive.InitDefault();
        var items = archive.fileItems;
        archive.Close();
        return (items ?? throw new InvalidDataException("The pack is damaged, or was made with another CipherKey."))
            .Where(item => item.name != Archive.Crc32ItemName)
            .ToDictionary(item => item.name, item => pack.AsSpan(archive.data_offset + item.offset, item.size).ToArray());
    });

    /// <summary>The framework knows archives only as files.</summary>
    private static T ThroughFile<T>(Func<string, T> use)
    {
        var folder = Directory.CreateTempSubdirectory("vendrask-");
        try
        {
            return use(Path.Join(folder.FullName, "pack"));
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }
}
