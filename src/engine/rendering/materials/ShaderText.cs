using System.Globalization;
using System.Text;

namespace Vendrask.Engine;

/// <summary>
/// Reads what a shader's text says of itself. A word is made of letters, digits, non-spacing marks and connecting
/// punctuation such as "_"; white space is what <see cref="char.IsWhiteSpace(char)"/> says. The scans are written out
/// because the first shader is made while the start screen loads, where setting up patterns for them took longer than all
/// the scanning.
/// </summary>
internal static class ShaderText
{
    private const string Pragma = "#pragma";

    /// <summary>
    /// Of each line that begins, after any white space, with <c>#pragma</c>: up to <paramref name="most"/> words that follow
    /// it on that line, each after white space.
    /// </summary>
    public static List<List<string>> Pragmas(string source, int most)
    {
        var pragmas = new List<List<string>>();
        for (var (line, end) = (0, 0); line < source.Length; line = end)
        {
            end = NextLine(source, line);
            var text = source.AsSpan(line, end - line);
            var at = SkipSpace(text, 0);
            if (!text[at..].StartsWith(Pragma, StringComparison.Ordinal))
                continue;
            if (Words(text, at + Pragma.Length, most) is { Count: > 0 } words)
                pragmas.Add(words);
        }
        return pragmas;
    }

    /// <summary>The text with each <c>// line comment</c> and each closed <c>/* block comment */</c> made one space.</summary>
    public static string WithoutComments(string source)
    {
        var code = new StringBuilder(source.Length);
        var at = 0;
        while (at < source.Length)
        {
            var end = CommentEnd(source, at);
            if (end < 0)
            {
                code.Append(source[at++]);
            }
            else
            {
                code.Append(' ');
                at = end;
            }
        }
        return code.ToString();
    }

    /// <summary>Whether <paramref name="word"/> stands in the code as a word of its own.</summary>
    public static bool UsesWord(string code, string word)
    {
        for (var end = NextOccurrence(code, word, 0); end >= 0; end = NextOccurrence(code, word, end))
        {
            if (!IsWordCharacter(code, end))
                return true;
        }
        return false;
    }

    /// <summary>Whether the code calls <paramref name="function"/> with no arguments, spaced in any way.</summary>
    public static bool CallsWithoutArguments(string code, string function)
    {
        for (var end = NextOccurrence(code, function, 0); end >= 0; end = NextOccurrence(code, function, end))
        {
            var open = SkipSpace(code, end);
            if (At(code, open, '(') && At(code, SkipSpace(code, open + 1), ')'))
                return true;
        }
        return false;
    }

    /// <summary>
    /// What the first declaration <c>uniform float NAME = VALUE;</c> gives as its value, up to the semicolon: null if it is
    /// <c>uniform float NAME;</c>, or there is none.
    /// </summary>
    public static string? InitialiserOf(string source, string name)
    {
        const string Uniform = "uniform";
        for (var at = source.IndexOf(Uniform, StringComparison.Ordinal); at >= 0;
             at = source.IndexOf(Uniform, at + 1, StringComparison.Ordinal))
        {
            var after = at + Uniform.Length;
            if (ReadWord(source, ref after) != "float" || ReadWord(source, ref after) != name)
                continue;

            var next = SkipSpace(source, after);
            if (At(source, next, ';'))
                return null;
            var value = SkipSpace(source, next + 1);
            if (At(source, next, '=') && source.IndexOf(';', value) is var end and >= 0)
                return source[value..end];
        }
        return null;
    }

    /// <summary>Up to <paramref name="most"/> words from <paramref name="at"/> on, each after white space.</summary>
    private static List<string> Words(ReadOnlySpan<char> text, int at, int most)
    {
        var words = new List<string>();
        while (words.Count < most && ReadWord(text, ref at) is { } word)
            words.Add(word);
        return words;
    }

    /// <summary>The word after white space at <paramref name="at"/>, which then stands after it; else null.</summary>
    private static string? ReadWord(ReadOnlySpan<char> text, ref int at)
    {
        var start = SkipSpace(text, at);
        var end = WordEnd(text, start);
        if (start == at || end == start)
            return null;
        at = end;
        return text[start..end].ToString();
    }

    /// <summary>Where the comment that starts at <paramref name="at"/> ends, or -1 if none starts there.</summary>
    private static int CommentEnd(string source, int at)
    {
        if (source[at] != '/' || at + 1 == source.Length)
            return -1;
        if (source[at + 1] == '/')
            return source.IndexOf('\n', at) is var newLine and >= 0 ? newLine : source.Length;
        if (source[at + 1] == '*')
            return source.IndexOf("*/", at + 2, StringComparison.Ordinal) is var close and >= 0 ? close + 2 : -1;
        return -1;
    }

    /// <summary>
    /// Where the next occurrence of <paramref name="word"/> from <paramref name="from"/> on, with no word character before
    /// it, ends; else -1.
    /// </summary>
    private static int NextOccurrence(string code, string word, int from)
    {
        for (var at = code.IndexOf(word, from, StringComparison.Ordinal); at >= 0;
             at = code.IndexOf(word, at + 1, StringComparison.Ordinal))
        {
            if (!IsWordCharacter(code, at - 1))
                return at + word.Length;
        }
        return -1;
    }

    private static int NextLine(string text, int line) => text.IndexOf('\n', line) is var end and >= 0 ? end + 1 : text.Length;

    private static bool At(string text, int at, char character) => at < text.Length && text[at] == character;

    private static int SkipSpace(ReadOnlySpan<char> text, int at)
    {
        while (at < text.Length && char.IsWhiteSpace(text[at]))
            at++;
        return at;
    }

    private static int WordEnd(ReadOnlySpan<char> text, int at)
    {
        while (IsWordCharacter(text, at))
            at++;
        return at;
    }

    private static bool IsWordCharacter(ReadOnlySpan<char> text, int at) =>
        at >= 0 && at < text.Length && char.GetUnicodeCategory(text[at]) is
            UnicodeCategory.UppercaseLetter or UnicodeCategory.LowercaseLetter or UnicodeCategory.TitlecaseLetter
            or UnicodeCategory.ModifierLetter or UnicodeCategory.OtherLetter or UnicodeCategory.NonSpacingMark
            or UnicodeCategory.DecimalDigitNumber or UnicodeCategory.ConnectorPunctuation;
}
