namespace BF;

/// <summary>
/// Finds registered keys in a text and hands each occurrence to its key's handler. The first '*' of a key stands for any
/// stretch of text up to the rest of the key, or to the end when nothing follows it. Longer keys are tried first.
/// </summary>
public partial class ParserSymbol
{
    private readonly List<Data> mDataList = [];
    private readonly Dictionary<char, SE> FirstToPos = [];

    /// <summary>Gives the replacement of a matched text; <paramref name="obj"/> is the context of the scan.</summary>
    public delegate string? SwitchKey(string text, object? obj);

    public static bool isSameCharIgnoreCase(char x, char y) => char.ToLowerInvariant(x) == char.ToLowerInvariant(y);

    /// <summary>Registers a key, unless it is empty. Scans see it after the next <see cref="Sorted"/>.</summary>
    public void AddKey(string? key, SwitchKey fun)
    {
        if (!string.IsNullOrEmpty(key))
            mDataList.Add(new Data(key, fun));
    }

    /// <summary>Makes the keys added so far visible to scans.</summary>
    public void Sorted()
    {
        mDataList.Sort(Data.CompareByPriority);
        FirstToPos.Clear();
        for (var i = 0; i < mDataList.Count; i++)
        {
            var first = mDataList[i].key[0];
            FirstToPos[first] = new SE(FirstToPos.TryGetValue(first, out var range) ? range.start : i, i);
        }
    }

    /// <summary>Whether any key occurs in the text, matched with case.</summary>
    public bool has(string text) => TryFindNext(text, 0, ignoreCase: false, out _);

    /// <summary>The text with every occurrence replaced by its handler's result.</summary>
    public string To(string? text, bool isIgnoreCase, object? obj)
    {
        if (string.IsNullOrEmpty(text))
            return "";

        using var loan = Pool.GetSB(out var result);
        var position = 0;
        for (; TryFindNext(text, position, isIgnoreCase, out var match); position = match.End)
            result.Append(text.AsSpan(position..match.Start)).Append(match.Handler(match.Text, obj));
        return result.Append(text.AsSpan(position)).ToString();
    }

    /// <summary>
    /// Streams the text: <paramref name="func"/> gets the stretch before each occurrence, even an empty one, and then the
    /// handler runs. Last comes the rest of the text, if there is any.
    /// </summary>
    public void To(string? text, bool isIgnoreCase, Action<string>? func, object? obj)
    {
        if (string.IsNullOrEmpty(text))
            return;

        var position = 0;
        for (; TryFindNext(text, position, isIgnoreCase, out var match); position = match.End)
        {
            func?.Invoke(text[position..match.Start]);
            match.Handler(match.Text, obj);
        }

        if (position < text.Length)
            func?.Invoke(text[position..]);
    }

    private bool TryFindNext(string text, int from, bool ignoreCase, out Occurrence match)
    {
        for (var position = from; position < text.Length; position++)
        {
            var first = text[position];
            if (TryGroup(first, text, position, ignoreCase, out match))
                return true;
            if (ignoreCase && char.IsAsciiLetter(first) && TryGroup(OtherCase(first), text, position, ignoreCase, out match))
                return true;
        }
        match = default;
        return false;
    }

    private bool TryGroup(char first, string text, int position, bool ignoreCase, out Occurrence match)
    {
        match = default;
        if (!FirstToPos.TryGetValue(first, out var range))
            return false;

        for (var i = range.start; i <= range.end; i++)
        {
            if (mDataList[i].Match(text.AsSpan(position), ignoreCase) is { } matched)
            {
                match = new Occurrence(position, matched, mDataList[i].fun);
                return true;
            }
        }
        return false;
    }

    private static char OtherCase(char letter) =>
        char.IsUpper(letter) ? char.ToLowerInvariant(letter) : char.ToUpperInvariant(letter);

    /// <summary>The entries that share a first character; both ends are included.</summary>
    private readonly record struct SE(int start, int end);

    private readonly record struct Occurrence(int Start, string Text, SwitchKey Handler)
    {
        public int End => Start + Text.Length;
    }
}
