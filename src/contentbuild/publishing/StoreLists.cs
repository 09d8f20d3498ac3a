using System.Text;
using BF;
using Codec.Checksums;

namespace Vendrask.ContentBuild;

/// <summary>The files by which a client learns what a folder of loose files holds.</summary>
public static class StoreLists
{
    /// <summary>Writes the list in both its forms, and then the version that announces them.</summary>
    public static void Write(string folder, FileList files)
    {
        var text = Encoding.UTF8.GetBytes(files.SaveToText(withCompressed: true));
        using var compressed = new MemoryStream();
        files.SaveCompressed(compressed);
        var gzip = compressed.ToArray();
        var version = $"{CRC32.Of(text)}\t{CRC32.Of(gzip)}";

        OutputFile.Write(Path.Join(folder, FileCache.filelist), text);
        OutputFile.Write(Path.Join(folder, FileCache.filelist_zip), gzip);
        OutputFile.Write(Path.Join(folder, FileCache.version), Encoding.UTF8.GetBytes(version));
    }
}
