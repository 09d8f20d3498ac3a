namespace Vendrask.Engine;

/// <summary>A file or folder in a zip, as its central directory describes it.</summary>
public sealed class ZipEntry
{
    /// <summary>The full name, with '/' between folders. It is outside input: never use it as a path unchecked.</summary>
    public required string Name { get; init; }

    /// <summary>The size of the unpacked data.</summary>
    public long Length { get; internal init; }

    public bool IsFolder => Name.EndsWith('/');

    /// <summary>True when the data lies in the zip as it is, so that it can be read in place.</summary>
    public bool IsStored => Method == 0 && !IsEncrypted;

    internal bool IsDeflated => Method == 8 && !IsEncrypted;

    internal bool IsEncrypted { get; init; }

    internal int Method { get; init; }

    internal long PackedLength { get; init; }

    internal long HeaderOffset { get; init; }
}
