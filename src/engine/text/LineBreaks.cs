using System.Buffers;

namespace Vendrask.Engine.UI;

/// <summary>Where a line may end: between words, and between Chinese characters unless punctuation would be stranded.</summary>
internal static class LineBreaks
{
    private static readonly SearchValues<char> NeverFirst =
        SearchValues.Create("，。、；：？！）］｝〉》」』】〕’”…—～·％．,.;:?!)]}%");

    private static readonly SearchValues<char> NeverLast = SearchValues.Create("（［｛〈《「『【〔‘“￥([{$");

    /// <summary>Chinese, Japanese, full-width punctuation and pictographs: none needs spaces around it.</summary>
    public static bool IsWide(int codePoint) =>
        codePoint is (>= 0x2E80 and <= 0x9FFF) or (>= 0xF900 and <= 0xFAFF) or (>= 0xFE30 and <= 0xFFEF) or > 0xFFFF;

    public static bool IsSpace(int codePoint) => codePoint is ' ' or '\t' or '\u3000' or '\u200B';

    public static bool IsAllowed(int before, int after)
    {
        if (IsSpace(after) || IsIn(NeverFirst, after) || IsIn(NeverLast, before))
            return false;

        return IsSpace(before) || IsWide(before) || IsWide(after) || (before == '-' && after is not (>= '0' and <= '9'));
    }

    private static bool IsIn(SearchValues<char> set, int codePoint) =>
        codePoint <= char.MaxValue && set.Contains((char)codePoint);
}
