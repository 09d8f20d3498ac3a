using System.Globalization;

namespace Vendrask.Engine.UI;

/// <summary>The stretch of a line that fits a label, moved no further than it takes to keep the caret in sight.</summary>
internal sealed class TextWindow
{
    /// <summary>The index of the first UTF-16 unit shown.</summary>
    public int Start { get; private set; }

    public string Fit(string line, int caret, Text label)
    {
        int[] bounds = [.. StringInfo.ParseCombiningCharacters(line), line.Length];
        bool Fits(int start, int end) => label.MeasureWidth(line.AsSpan(start..end)) <= label.Layout.Width;
        int EarliestBefore(int end) =>
            Enumerable.Reverse(bounds).SkipWhile(i => i > end).TakeWhile(i => Fits(i, end)).LastOrDefault(end);

        Start = Math.Clamp(Math.Min(Start, EarliestBefore(line.Length)), EarliestBefore(caret), caret);
        return line[Start..bounds.SkipWhile(i => i < Start).TakeWhile(i => Fits(Start, i)).LastOrDefault(Start)];
    }
}
