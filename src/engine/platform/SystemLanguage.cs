namespace Vendrask.Engine;

/// <summary>The user's language. The numbers are stored in files and sent by servers.</summary>
public enum SystemLanguage
{
    Chinese = 6,
    English = 10,
    ChineseSimplified = 40,
    ChineseTraditional = 41,
    Unknown = 42,
}
