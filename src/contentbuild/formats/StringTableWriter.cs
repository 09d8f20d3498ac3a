namespace Vendrask.ContentBuild;

/// <summary>Writes a file of 7-bit integers that starts with a table of its texts, and refers to them by index.</summary>
internal sealed class StringTableWriter
{
    private readonly OrderedDictionary<string, int> texts = [];
    private readonly List<int> body = [];

    public void Write(int number) => body.Add(number);

    public void Write(string text)
    {
        texts.TryAdd(text, texts.Count);
        Write(texts[text]);
    }

    /// <summary>Writes the count, then each text.</summary>
    public void WriteList(IReadOnlyCollection<string> list)
    {
        Write(list.Count);
        foreach (var text in list)
            Write(text);
    }

    public byte[] ToArray()
    {
        using var stream = new MemoryStream();
        using var writer = new BinaryWriter(stream);
        writer.Write7BitEncodedInt(texts.Count);
        foreach (var text in texts.Keys)
            writer.Write(text);
        body.ForEach(writer.Write7BitEncodedInt);
        return stream.ToArray();
    }
}
