namespace zeph;

/// <summary>The table of the field names that component data may refer to by number. The logic fills it.</summary>
public static class ConstString
{
    public static string[] FieldNames { get; private set; } = [];

    public static void Set(string[] names) => FieldNames = names;

    public static string GetName(int id) => FieldNames[id];

    /// <summary>Always false: numbers are accepted when reading, but names are written in full.</summary>
    public static bool TryGetIndex(string name, out short id)
    {
        id = 0;
        return false;
    }

    /// <summary>Replaces the table by a 16-bit count of length-prefixed names. Null does nothing.</summary>
    public static void Init(Stream? stream)
    {
        if (stream is null)
            return;

        using var reader = new BinaryReader(stream, WRStream.Utf8Encoding, leaveOpen: true);
        var count = reader.ReadInt16();
        ArgumentOutOfRangeException.ThrowIfNegative(count);
        var names = new List<string>();
        while (names.Count < count)
            names.Add(reader.ReadString());
        Set([.. names]);
    }
}
