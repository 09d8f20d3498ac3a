/*
 * Orders the keys so that those sharing a first character form one run, longest first, and matches
 * a single key against the text from the scan position; the scan resumes right after the returned
 * match.
 */
namespace BF;

public partial class ParserSymbol
{
    private sealed record Data(string key, SwitchKey fun)
    {
        private readonly int wildcard = key.IndexOf('*');

        public static int CompareByPriority(Data x, Data y)
        {
            // The negated length sorts longer keys first: "abc" gives ('a', -3), which comes
            // before "ab" with ('a', -2).
            var order = (x.key[0], -x.key.Length).CompareTo((y.key[0], -y.key.Length));
            return order != 0 ? order : string.CompareOrdinal(x.key, y.key);
        }

        /// <summary>The match at the text's start, if any: a plain key as registered, else the text's own stretch.</summary>
        public string? Match(ReadOnlySpan<char> text, bool ignoreCase)
        {
            // Also keeps StartsWith from indexing past the end of the text.
            if (text.Length < key.Length)
                return null;
            if (wildcard < 0)
                return StartsWith(text, key, ignoreCase) ? key : null;
            if (!StartsWith(text, key.AsSpan(0, wildcard), ignoreCase))
                return null;

            var tail = key.AsSpan(wildcard + 1);
            if (tail.IsEmpty)
                return text.ToString();

            // The nearest tail ends the match: key "<*>" on "<b>x" has wildcard 1 and gap 1, so 1
            // + 1 + 1 = 3 characters, "<b>", are returned.
            var gap = text[wildcard..].IndexOf(tail, ignoreCase ? StringComparison.OrdinalIgnoreCase : StringComparison.Ordinal);
            return gap < 0 ? null : text[..(wildcard + gap + tail.Length)].ToString();
        }

        private static bool StartsWith(ReadOnlySpan<char> text, ReadOnlySpan<char> head, bool ignoreCase)
        {
            for (var i = 0; i < head.Length; i++)
            {
                if (text[i] != head[i] && !(ignoreCase && isSameCharIgnoreCase(text[i], head[i])))
                    return false;
            }
            return true;
        }
    }
}
