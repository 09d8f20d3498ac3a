using Vendrask.Engine;

namespace BF;

/// <summary>The supported languages.</summary>
public static class LangFactory
{
    public static readonly SystemLanguage[] Alls = [SystemLanguage.ChineseSimplified, SystemLanguage.ChineseTraditional];

    /// <summary>The display names, in the order of <see cref="Alls"/>.</summary>
    public static readonly string[] Names = ["简体", "繁体"];

    /// <summary>Replaces <see cref="Create"/>.</summary>
    public static Func<SystemLanguage, ILang>? onCreateLang;

    public static string Default => Names[0];

    /// <summary>A language that isn't supported gives the default one.</summary>
    public static ILang Create(SystemLanguage language) => onCreateLang?.Invoke(language)
        ?? (GetIndex(language) is > 0 and var index ? new KVLang(language, Names[index]) : Lang.defaultLang);

    /// <summary>-1 for a language that isn't supported.</summary>
    public static int GetIndex(SystemLanguage language) => Array.IndexOf(Alls, language);

    public static bool TryGet(string? name, out SystemLanguage language)
    {
        var index = Array.IndexOf(Names, name);
        language = index < 0 ? SystemLanguage.Unknown : Alls[index];
        return index >= 0;
    }
}
