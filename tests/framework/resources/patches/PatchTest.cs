/*
 * Gives pack and patch tests their means to build archives and zips, read them back and drive
 * routines. Tests state contents as strings; WritePack turns these into an archive, and ReadMerged
 * turns a merged archive back into the same form after checking its checksums.
 */
using System.IO.Compression;
using System.Text;
using BF;
using Codec.Checksums;

namespace Vendrask.Framework.Tests.Resources.Patches;

/// <summary>Writes and reads packs as "name=text" items.</summary>
public abstract class PatchTest : FrameworkTest
{
    protected const string NoDiskSpace = "硬盘空间不足，安装补丁失败!请清理部分空间后再尝试!";

    /// <summary>
    /// Names are sorted because a directory listing promises no order.
    /// </summary>
    protected static string[] ScratchFiles => Directory.Exists(Utility.GetUpdateTempPath(""))
        ? [.. new DirectoryInfo(Utility.GetUpdateTempPath("")).GetFiles().Select(file => file.Name).Order()]
        : [];

    /// <summary>An archive of exactly these items, with no checksums added.</summary>
    protected static string WritePack(string file, params string[] items)
    {
        // Only the first "=" splits, so "a=b=c" is the item a with the text "b=c". Latin-1 gives
        // one byte per character, so text length equals item size.
        List<Archive.Item> sources = [.. items.Select(item => item.Split('=', 2))
            .Select(item => new Archive.Item(item[0], new MemoryStream(Encoding.Latin1.GetBytes(item[1]))))];
        Archive.Generate(file, sources, new byte[64]);
        return file;
    }

    /// <summary>The items of a merged pack, whose last item must hold their true checksums.</summary>
    protected static string[] ReadMerged(string file)
    {
        var items = ReadItems(file);
        Assert.Equal("crc32", items[^1].Name);
        // The checksums stand in item order at four bytes each, so three items need twelve; the
        // crc32 item does not cover itself.
        Assert.Equal(items[..^1].SelectMany(item => BitConverter.GetBytes(CRC32.Of(item.Bytes))), items[^1].Bytes);
        return [.. items[..^1].Select(item => $"{item.Name}={Encoding.Latin1.GetString(item.Bytes)}")];
    }

    protected static (string Name, byte[] Bytes)[] ReadItems(string file)
    {
        var (archive, bytes) = (Archive.Open(file), File.ReadAllBytes(file));
        var items = archive.fileItems!;
        archive.Close();
        // Item offsets count from data_offset, not from the start of the file.
        return [.. items.Select(item => (item.name, bytes.AsSpan(archive.data_offset + item.offset, item.size).ToArray()))];
    }

    protected static byte[] Zip(string name, byte[] bytes, CompressionLevel compression = CompressionLevel.Optimal)
    {
        var file = new MemoryStream();
        // The zip's directory is written on disposal, so this block must end before the bytes are
        // taken.
        using (var zip = new ZipArchive(file, ZipArchiveMode.Create))
        using (var entry = zip.CreateEntry(name, compression).Open())
            entry.Write(bytes);
        return file.ToArray();
    }

    /// <summary>Runs a routine to its end and returns how often it yielded.</summary>
    protected static int Run(System.Collections.IEnumerator routine)
    {
        var steps = 0;
        // Yielded values are ignored, so a nested routine would count as one step without being
        // run.
        while (routine.MoveNext())
            steps++;
        return steps;
    }

    /// <summary>
    /// Each call overwrites the same scratch file, but the returned bytes are a copy of their own.
    /// </summary>
    protected byte[] Pack(params string[] items) => File.ReadAllBytes(WritePack(Folder["pack.tmp"], items));
}
