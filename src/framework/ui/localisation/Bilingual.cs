namespace BF;

/// <summary>
/// Puts under a Chinese text of the start-up or of an update the English line that the game shows under all of its own.
/// The English is the server information's, for its own texts, else that of the package's English table; a text that
/// neither knows keeps its one line.
/// </summary>
internal static class Bilingual
{
    private const string TableFile = "English/Language_KV.bytes";

    private static KVString? table;
    private static bool isTableRead;

    /// <summary>A text as the server information or the framework has it, with its English line, then formatted.</summary>
    public static string Of(string? text, params ReadOnlySpan<object?> values) => Join(text ?? "", EnglishOf(text), values);

    /// <summary>A Simplified Chinese text of the framework in the player's Chinese, with its English line.</summary>
    public static string To(string source) => Join(Lang.To(source), EnglishOf(source), []);

    /// <summary>Null for a text without Chinese, and for one whose English isn't known.</summary>
    public static string? EnglishOf(string? text)
    {
        if (string.IsNullOrEmpty(text) || Lang.FirstCN(text) < 0)
            return null;

        var english = ABServerInfo.EnglishOf(text) ?? Table?.To(text);
        return string.IsNullOrEmpty(english) || english == text ? null : english;
    }

    /// <summary>Forgets the table, which belongs to the package that it was read from.</summary>
    public static void Release()
    {
        table?.Release();
        (table, isTableRead) = (null, false);
    }

    private static KVString? Table
    {
        get
        {
            if (!isTableRead)
                (table, isTableRead) = (ReadTable(), true);
            return table;
        }
    }

    private static string Join(string chinese, string? english, ReadOnlySpan<object?> values)
    {
        var shown = english is null ? chinese : chinese + "\n" + english;
        return values.IsEmpty ? shown : ABServerInfo.Format(shown, values);
    }

    private static KVString? ReadTable()
    {
        if (!StreamingAssetLoad.TryGetBytes(TableFile, out var bytes))
            return null;

        var read = new KVString();
        try
        {
            read.Init(new BinaryReader(new MemoryStream(bytes)));
            return read;
        }
        catch (Exception error)
        {
            Log.Exception(error);
            read.Release();
            return null;
        }
    }
}
