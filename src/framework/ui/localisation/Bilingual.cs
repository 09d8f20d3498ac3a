using Vendrask.Engine;

namespace BF;

/// <summary>
/// Shows a Chinese text of the start-up or of an update in the player's Chinese, with the English line that the game
/// shows under all of its own. The Chinese is that of the game's language once the logic has set one, else that of the
/// package's table for the chosen language, which is there before any pack is open. The English is the server
/// information's, for its own texts, else that of the package's English table. A text that neither knows stays as it is.
/// </summary>
internal static class Bilingual
{
    private const string TableName = "Language_KV.bytes";

    /// <summary>The package's tables by language, each read when first asked for; null where the package has none.</summary>
    private static readonly Dictionary<SystemLanguage, KVLang?> tables = [];

    /// <summary>
    /// A text as the server information or the framework has it, in the player's Chinese with its English line, then
    /// formatted.
    /// </summary>
    public static string ChineseWithEnglish(string? text, params ReadOnlySpan<object?> values)
    {
        var english = EnglishOf(text);
        var chinese = ChineseOf(text);
        var shown = english is null ? chinese : chinese + "\n" + english;
        return values.IsEmpty ? shown : ABServerInfo.Format(shown, values);
    }

    /// <summary>A Simplified Chinese text in the player's Chinese. Other texts, translated ones among them, stay.</summary>
    public static string ChineseOf(string? text)
    {
        if (string.IsNullOrEmpty(text) || Lang.FirstCN(text) < 0)
            return text ?? "";

        // The game's table goes first: it is the one in force once the logic has set a language, and updates mend it.
        var translated = Lang.To(text);
        var chosen = SystemLanguageConfig.lang;
        return translated != text || LangFactory.GetIndex(chosen) <= 0 ? translated : TableOf(chosen)?.To(text) ?? text;
    }

    /// <summary>Null for a text without Chinese, and for one whose English isn't known.</summary>
    public static string? EnglishOf(string? text)
    {
        if (string.IsNullOrEmpty(text) || Lang.FirstCN(text) < 0)
            return null;

        var english = ABServerInfo.EnglishOf(text) ?? TableOf(SystemLanguage.English)?.To(text);
        return string.IsNullOrEmpty(english) || english == text ? null : english;
    }

    /// <summary>Forgets the tables, which belong to the package that they were read from.</summary>
    public static void Release()
    {
        foreach (var table in tables.Values)
            table?.Release();
        tables.Clear();
    }

    private static KVLang? TableOf(SystemLanguage language)
    {
        if (!tables.TryGetValue(language, out var table))
        {
            tables[language] = table = StreamingAssetLoad.TryGetBytes($"{language}/{TableName}", out var bytes)
                ? new KVLang(language, language.ToString(), bytes)
                : null;
        }
        return table;
    }
}
