namespace BF;

/// <summary>The string table at the start of an index file. The rest of the file names its strings by number.</summary>
public class StrKeyReader
{
    public string[] list = [];

    public string this[int index] => list[index];

    public void Reader(BinaryReader reader)
    {
        list = new string[reader.ReadCount(minBytesPerItem: 1)];
        for (var i = 0; i < list.Length; i++)
            list[i] = reader.ReadString();
    }

    /// <summary>Opens an index file of the packs; null when there is none.</summary>
    internal static BinaryReader? Open(string name)
    {
        using var file = ResourcesPack.FindBaseStream(name, out var length);
        if (file is null)
            return null;

        // The file is read a few bytes at a time, which memory serves far better than a window over a pack.
        var bytes = new byte[length];
        file.ReadExactly(bytes);
        return new BinaryReader(new MemoryStream(bytes));
    }

    internal string ReadOne(BinaryReader reader) => this[BinaryWRExtensions.Read7BitEncodedInt(reader)];

    /// <summary>Reads a count and that many strings.</summary>
    internal string[] ReadList(BinaryReader reader)
    {
        var texts = reader.ReadCount(minBytesPerItem: 1) is > 0 and var count ? new string[count] : [];
        for (var i = 0; i < texts.Length; i++)
            texts[i] = ReadOne(reader);
        return texts;
    }
}
