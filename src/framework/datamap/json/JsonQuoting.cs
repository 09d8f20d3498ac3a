using System.Buffers;

namespace Vendrask.Framework;

/// <summary>The JSON form of a text, shared by the strict writer and the forgiving documents.</summary>
internal static class JsonQuoting
{
    private static readonly SearchValues<char> MustEscape =
        SearchValues.Create([.. Enumerable.Range(0, ' ').Select(code => (char)code), '"', '\\']);

    /// <summary>Writes the text between double quotes, escaping only what JSON requires.</summary>
    public static void WriteQuoted(this TextWriter output, ReadOnlySpan<char> text)
    {
        output.Write('"');
        for (int next; (next = text.IndexOfAny(MustEscape)) >= 0; text = text[(next + 1)..])
        {
            output.Write(text[..next]);
            output.Write(Escape(text[next]));
        }

        output.Write(text);
        output.Write('"');
    }

    /// <summary>The character that a backslash and <paramref name="letter"/> stand for in JSON, if any.</summary>
    public static char? Unescape(char letter) => letter switch
    {
        '"' or '\\' or '/' => letter,
        'b' => '\b',
        'f' => '\f',
        'n' => '\n',
        'r' => '\r',
        't' => '\t',
        _ => null,
    };

    private static string Escape(char character) => character switch
    {
        '"' => "\\\"",
        '\\' => @"\\",
        '\b' => @"\b",
        '\f' => @"\f",
        '\n' => @"\n",
        '\r' => @"\r",
        '\t' => @"\t",
        _ => $@"\u{(int)character:X4}",
    };
}
