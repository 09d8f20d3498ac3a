using System.Buffers.Binary;

namespace Vendrask.Engine;

/// <summary>
/// Reads stored and deflated entries of a zip file. It keeps no file open and may be used from any thread: each stream has
/// its own handle. A damaged zip raises <see cref="InvalidDataException"/>.
/// </summary>
public sealed class ZipReader(string path)
{
    private const uint LocalHeaderSignature = 0x04034B50;
    private const int LocalHeaderSize = 30;

    public string Path { get; } = path;

    /// <summary>The entries in the zip's order.</summary>
    public IReadOnlyList<ZipEntry> Entries { get; } = ZipDirectory.Read(path);

    /// <summary>The entry's data. For a stored entry it is a <see cref="FileWindow"/>, which tells where the data lies.</summary>
    public Stream Open(ZipEntry entry)
    {
        if (!entry.IsStored && !entry.IsDeflated)
            throw new InvalidDataException($"{entry.Name} in {Path} is encrypted or packed by an unknown method.");

        var data = new FileWindow(Path, FindData(entry), entry.PackedLength);
        return entry.IsStored ? data : new InflatedEntryStream(data, entry);
    }

    // The local header's extra field may differ from the directory's: aligning tools pad it.
    private long FindData(ZipEntry entry)
    {
        Span<byte> header = stackalloc byte[LocalHeaderSize];
        using (var window = new FileWindow(Path, entry.HeaderOffset, LocalHeaderSize))
            window.ReadExactly(header);
        if (BinaryPrimitives.ReadUInt32LittleEndian(header) != LocalHeaderSignature)
            throw new InvalidDataException($"{entry.Name} in {Path} has no header.");

        int nameLength = BinaryPrimitives.ReadUInt16LittleEndian(header[26..]);
        int extraLength = BinaryPrimitives.ReadUInt16LittleEndian(header[28..]);
        return entry.HeaderOffset + LocalHeaderSize + nameLength + extraLength;
    }
}
