using System.Diagnostics.CodeAnalysis;
using System.Globalization;

namespace BF;

/// <summary>Translates the player's texts, which are written in Simplified Chinese, into the current language.</summary>
public static class Lang
{
    /// <summary>Beyond ASCII, but the same in every language.</summary>
    private const string Punctuation = "·×÷—“”…★\u3000、。〇【】︻︼！（），：；？～";

    public static ILang defaultLang { get; } = new CNLang();

    public static ILang current { get; private set; } = defaultLang;

    public static bool isDefault => current == defaultLang;

    [return: NotNullIfNotNull(nameof(text))]
    public static string? To(string? text) => string.IsNullOrEmpty(text) ? text : current.To(text);

    /// <summary>Translates a format and then fills it in.</summary>
    public static string To(string format, params ReadOnlySpan<object?> arguments) =>
        string.Format(CultureInfo.InvariantCulture, current.To(format), arguments);

    /// <summary>Switches the language of texts and bundles loaded from now on. What is on screen stays as it is.</summary>
    public static void SetLang(ILang lang)
    {
        if (!isDefault && lang != current)
            current.Release();
        current = lang;
        AssetBundleLoad.SetLang();
        Log.Debug("setLang:{0}", lang.code);
    }

    /// <summary>The index of the first character that needs translating, or -1.</summary>
    public static int FirstCN(string? text)
    {
        for (var i = 0; i < text?.Length; i++)
        {
            if (!char.IsAscii(text[i]) && !Punctuation.Contains(text[i]))
                return i;
        }

        return -1;
    }
}
