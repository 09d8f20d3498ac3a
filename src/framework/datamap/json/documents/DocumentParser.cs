using System.Globalization;
using System.Text;
using static JSONObject;

namespace Vendrask.Framework;

/// <summary>
/// The forgiving parser. It never throws, neither needs nor counts commas, and ignores whatever follows the first value.
/// </summary>
internal sealed class DocumentParser(string text)
{
    private int depth;

    /// <summary>How far the text has been read.</summary>
    public int Position { get; private set; }

    private ReadOnlySpan<char> Rest => text.AsSpan(Position);

    public bool ParseValue(out object? value)
    {
        var token = LookAhead();
        value = token switch
        {
            TOKEN_CURLY_OPEN => ParseObject(),
            TOKEN_SQUARED_OPEN => ParseArray(),
            TOKEN_STRING => ParseString(),
            TOKEN_NUMBER => ParseNumber(),
            TOKEN_TRUE or TOKEN_FALSE => NextToken() == TOKEN_TRUE,
            _ => null,
        };
        return value is not null || (token == TOKEN_NULL && NextToken() == TOKEN_NULL);
    }

    /// <summary>The array at the position, without its null elements; null when there is none or it is broken.</summary>
    public JSONArray? ParseArray()
    {
        if (!Enter(TOKEN_SQUARED_OPEN))
            return null;

        var array = new JSONArray();
        while (!Leave(TOKEN_SQUARED_CLOSE))
        {
            if (!ParseValue(out var element))
                return null;
            if (element is not null)
                array.put(element);
        }

        return array;
    }

    private JSONObject? ParseObject()
    {
        if (!Enter(TOKEN_CURLY_OPEN))
            return null;

        var members = new JSONObject();
        while (!Leave(TOKEN_CURLY_CLOSE))
        {
            if (ParseString() is not { } name || NextToken() != TOKEN_COLON || !ParseValue(out var value))
                return null;
            members.put(name, value);
        }

        return members;
    }

    private bool Enter(int opening) => NextToken() == opening && ++depth <= Nesting.Limit;

    /// <summary>Passes over commas, and over the container's end if that comes next.</summary>
    private bool Leave(int closing)
    {
        while (LookAhead() == TOKEN_COMMA)
            NextToken();
        if (LookAhead() != closing)
            return false;

        NextToken();
        depth--;
        return true;
    }

    /// <summary>Reads up to the next double quote, taking whichever character comes first for the opening one.</summary>
    private string? ParseString()
    {
        SkipBlanks();
        Take();
        var result = new StringBuilder();
        while (Take() is { } character)
        {
            if (character == '"')
                return result.ToString();
            if (character != '\\')
                result.Append(character);
            else if (!ParseEscape(result))
                return null;
        }

        return null;
    }

    /// <summary>An unknown escape is dropped, and half of a surrogate pair becomes a question mark.</summary>
    private bool ParseEscape(StringBuilder result)
    {
        if (Take() is not { } letter)
            return false;
        if (letter != 'u')
        {
            result.Append(JsonQuoting.Unescape(letter));
            return true;
        }

        if (ParseHex(Rest) is not { } unit)
            return false;

        Position += 4;
        if (Rest is ['\\', 'u', .. var digits] && ParseHex(digits) is { } low && char.IsSurrogatePair(unit, low))
        {
            Position += 6;
            result.Append(unit).Append(low);
        }
        else
        {
            result.Append(char.IsSurrogate(unit) ? '?' : unit);
        }

        return true;
    }

    private static char? ParseHex(ReadOnlySpan<char> digits) =>
        digits.Length >= 4
        && ushort.TryParse(digits[..4], NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var unit)
            ? (char)unit
            : null;

    /// <summary>A long when the text is an integer that fits one, else a double.</summary>
    private object? ParseNumber()
    {
        SkipBlanks();
        var end = Rest.IndexOfAnyExcept("0123456789+-.eE");
        var number = end < 0 ? Rest : Rest[..end];
        Position += number.Length;

        if (long.TryParse(number, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var integer))
            return integer;
        return double.TryParse(number, NumberStyles.Float, CultureInfo.InvariantCulture, out var real) ? real : null;
    }

    private int LookAhead()
    {
        var start = Position;
        var token = NextToken();
        Position = start;
        return token;
    }

    private int NextToken()
    {
        SkipBlanks();
        var (token, length) = Rest switch
        {
            ['{', ..] => (TOKEN_CURLY_OPEN, 1),
            ['}', ..] => (TOKEN_CURLY_CLOSE, 1),
            ['[', ..] => (TOKEN_SQUARED_OPEN, 1),
            [']', ..] => (TOKEN_SQUARED_CLOSE, 1),
            [':', ..] => (TOKEN_COLON, 1),
            [',', ..] => (TOKEN_COMMA, 1),
            ['"', ..] => (TOKEN_STRING, 1),
            ['-' or (>= '0' and <= '9'), ..] => (TOKEN_NUMBER, 1),
            ['t', 'r', 'u', 'e', ..] => (TOKEN_TRUE, 4),
            ['f', 'a', 'l', 's', 'e', ..] => (TOKEN_FALSE, 5),
            ['n', 'u', 'l', 'l', ..] => (TOKEN_NULL, 4),
            _ => (TOKEN_NONE, 0),
        };
        Position += length;
        return token;
    }

    private char? Take() => Position < text.Length ? text[Position++] : null;

    private void SkipBlanks() => Position = text.Length - Rest.TrimStart(" \t\n\r").Length;
}
