namespace BF;

/// <summary>Translations by the hash of their source text. Only the index is read at first; entries follow on use.</summary>
public partial class KVString
{
    private const int SmallestIndexRecord = sizeof(int) + 1;

    private readonly Dictionary<int, Entry> kvs = [];
    private int startOffset;
    private BinaryReader? reader;

    /// <summary>Reads the index, and keeps the reader until <see cref="Release"/>.</summary>
    public void Init(BinaryReader reader)
    {
        this.reader = reader;
        for (var left = reader.ReadCount(SmallestIndexRecord); left > 0; left--)
            kvs.Add(reader.ReadInt32(), new Entry(BinaryWRExtensions.Read7BitEncodedInt(reader)));
        startOffset = (int)reader.BaseStream.Position;
    }

    /// <summary>The translation, or the text itself when the table has none.</summary>
    public string To(string text)
    {
        var key = GetHashCode(text);
        if (reader is null || !kvs.TryGetValue(key, out var entry))
            return text;

        if (entry.Pairs is not { } pairs)
            kvs[key] = entry with { Pairs = pairs = ReadEntry(reader, entry.Offset) };

        foreach (var (source, translation) in pairs)
        {
            if (source is null || source == text)
                return translation;
        }

        return text;
    }

    public void Release()
    {
        kvs.Clear();
        reader?.Dispose();
        reader = null;
    }

    /// <summary>A damaged entry is logged and holds nothing.</summary>
    private (string?, string)[] ReadEntry(BinaryReader table, int offset)
    {
        try
        {
            table.BaseStream.Position = (long)startOffset + offset;
            var texts = table.ReadCount(minBytesPerItem: 1);
            return texts == 1
                ? [(null, table.ReadString())]
                : [.. Enumerable.Range(0, (texts + 1) / 2).Select(_ => (table.ReadString(), table.ReadString()))];
        }
        catch (Exception error)
        {
            Log.Exception(error);
            return [];
        }
    }

    /// <param name="Offset">Where the entry lies in the string area.</param>
    /// <param name="Pairs">Null until it is read. A source is stored only where several texts share the hash.</param>
    private readonly record struct Entry(int Offset, (string? Source, string Translation)[]? Pairs = null);
}
