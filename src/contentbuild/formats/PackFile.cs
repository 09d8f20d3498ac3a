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

    public static byte[] ToArray(IEnumerable<KeyValuePair<string, byte[]>> items)
    {
        // The framework writes archives only to files.
        var folder = Directory.CreateTempSubdirectory("vendrask-");
        try
        {
            var path = Path.Join(folder.FullName, "pack");
            Write(path, items);
            return File.ReadAllBytes(path);
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }
}
