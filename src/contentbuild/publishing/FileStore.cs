using BF;
using Codec.Checksums;

namespace Vendrask.ContentBuild;

/// <summary>A build's items as loose files, which micro-clients fetch one at a time.</summary>
public sealed class FileStore(BuiltContent content)
{
    /// <summary>Serves the gzip form of each file that it makes smaller.</summary>
    public bool Compressed { get; init; }

    /// <summary>Names each file after a hash of its name and content, so that a new build overwrites none.</summary>
    public bool Hashed { get; init; }

    /// <summary>Writes the files, and then the lists that name them. What earlier builds wrote stays.</summary>
    /// <exception cref="InvalidDataException">An item can't be served under its name. Nothing is written then.</exception>
    public void Write(string folder)
    {
        var list = new FileList();
        Dictionary<string, byte[]> files = [];
        foreach (var (name, bytes) in content.PackItems)
        {
            var (info, served) = Prepare(bytes);
            // The server keeps the gzip list beside the files, and a client keeps the others.
            if (!FileCache.IsStorable(name) || name == FileCache.filelist_zip)
                throw new InvalidDataException($"A file store can't hold an item named {name}.");
            if (MicroendPack.ServerNameOf(name, info, Hashed) is var path && !files.TryAdd(path, served))
                throw new InvalidDataException($"{name} and another item would both be served as {path}. Rename one.");
            list.Add(name, info);
        }

        foreach (var (path, bytes) in files)
            OutputFile.Write(Path.Join(folder, path), bytes);
        StoreLists.Write(folder, list);
    }

    private (FileList.Info Info, byte[] Served) Prepare(byte[] bytes) =>
        Compressed && GZipStreamHelper.GetCompressBytes(bytes) is var gzip && gzip.Length < bytes.Length
            ? (new(bytes.Length, CRC32.Of(bytes), gzip.Length, CRC32.Of(gzip)), gzip)
            : (new(bytes.Length, CRC32.Of(bytes), 0, 0), bytes);
}
