namespace Vendrask.Engine;

/// <summary>The user's language. Names are stored in files and numbers are sent by servers, so neither may change.</summary>
public enum SystemLanguage
{
    Afrikaans, Arabic, Basque, Belarusian, Bulgarian, Catalan, Chinese, Czech, Danish, Dutch,
    English = 10, Estonian, Faroese, Finnish, French, German, Greek, Hebrew, Hungarian, Icelandic,
    Indonesian = 20, Italian, Japanese, Korean, Latvian, Lithuanian, Norwegian, Polish, Portuguese, Romanian,
    Russian = 30, SerboCroatian, Slovak, Slovenian, Spanish, Swedish, Thai, Turkish, Ukrainian, Vietnamese,
    ChineseSimplified = 40, ChineseTraditional, Unknown,
}
