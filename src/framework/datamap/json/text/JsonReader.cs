using System.Globalization;

namespace VARavo;

/// <summary>
/// Reads JSON as a sequence of events. Each text must be an object or an array; several may follow one another. Comments and
/// single-quoted strings are accepted unless switched off.
/// </summary>
public partial class JsonReader
{
    private const int MaxReadAhead = 4096;
    private static readonly object BoxedTrue = true;
    private static readonly object BoxedFalse = false;

    private readonly Stack<int> automaton_stack = new();
    private readonly Lexer lexer;
    private readonly bool reader_is_owned;
    private TextReader? reader;
    private bool read_started;

    public JsonReader(string text) : this(new StringReader(text), owned: true, Math.Clamp(text.Length, 1, MaxReadAhead))
    {
    }

    /// <summary>Reads from a reader that stays the caller's: it is not closed, and not read further than needed.</summary>
    public JsonReader(TextReader reader) : this(reader, owned: false, readAhead: 1)
    {
    }

    private JsonReader(TextReader reader, bool owned, int readAhead)
    {
        ArgumentNullException.ThrowIfNull(reader);
        this.reader = reader;
        reader_is_owned = owned;
        lexer = new Lexer(reader, readAhead);
        ExpectText();
    }

    public bool AllowComments
    {
        get => lexer.allow_comments;
        set => lexer.allow_comments = value;
    }

    public bool AllowSingleQuotedStrings
    {
        get => lexer.allow_single_quoted_strings;
        set => lexer.allow_single_quoted_strings = value;
    }

    /// <summary>Whether the mapper passes over properties that its target type lacks, instead of failing.</summary>
    public bool SkipNonMembers { get; set; } = true;

    public bool EndOfInput { get; private set; }

    /// <summary>The last event completed a text.</summary>
    public bool EndOfJson { get; private set; }

    public JsonToken Token { get; private set; }

    /// <summary>The name or the scalar of the current event. A <see cref="JsonToken.Long"/> may carry a ulong.</summary>
    public object? Value { get; private set; }

    /// <summary>Advances to the next event; false at the end of the input.</summary>
    public bool Read()
    {
        if (EndOfInput)
            return false;
        if (EndOfJson)
            ExpectText();

        (Token, Value) = (JsonToken.None, null);
        if (!read_started && !Start())
            return false;

        while (Token == JsonToken.None)
            Step();

        EndOfJson = automaton_stack.Peek() == (int)ParserToken.End;
        return true;
    }

    public void Close()
    {
        EndOfInput = EndOfJson = true;
        if (reader_is_owned)
            reader?.Dispose();
        reader = null;
    }

    private static JsonException Incomplete() => new("Input doesn't evaluate to proper JSON text");

    private void ExpectText()
    {
        EndOfJson = false;
        automaton_stack.Clear();
        automaton_stack.Push((int)ParserToken.End);
        automaton_stack.Push((int)ParserToken.Text);
    }

    private bool Start()
    {
        read_started = true;
        if (lexer.NextToken())
            return true;

        Close();
        return lexer.IsCutShort ? throw Incomplete() : false;
    }

    /// <summary>Matches the expected symbol against the input, or replaces it by what it expands to.</summary>
    private void Step()
    {
        var current_symbol = automaton_stack.Pop();
        var current_input = lexer.token;
        if (current_symbol == current_input)
        {
            Report(current_input);
            Advance();
            return;
        }

        foreach (var symbol in Expand(current_symbol, current_input))
            automaton_stack.Push(symbol);
    }

    private void Advance()
    {
        if (lexer.NextToken())
            return;

        // A complete text does not excuse a token that the input cuts short after it.
        Close();
        if (automaton_stack.Peek() != (int)ParserToken.End || lexer.IsCutShort)
            throw Incomplete();
    }

    private void Report(int input) => (Token, Value) = input switch
    {
        '{' => (JsonToken.ObjectStart, null),
        '}' => (JsonToken.ObjectEnd, null),
        '[' => (JsonToken.ArrayStart, null),
        ']' => (JsonToken.ArrayEnd, null),
        '"' => (automaton_stack.Peek() == ':' ? JsonToken.PropertyName : JsonToken.String, new string(lexer.string_value)),
        (int)ParserToken.Number => ParseNumber(lexer.string_value),
        (int)ParserToken.True => (JsonToken.Boolean, BoxedTrue),
        (int)ParserToken.False => (JsonToken.Boolean, BoxedFalse),
        (int)ParserToken.Null => (JsonToken.Null, null),
        _ => (JsonToken.None, (object?)null),
    };

    /// <summary>The narrowest type that holds the number. An integer beyond 64 bits becomes a double.</summary>
    private static (JsonToken, object?) ParseNumber(ReadOnlySpan<char> text)
    {
        var invariant = NumberFormatInfo.InvariantInfo;
        if (long.TryParse(text, NumberStyles.AllowLeadingSign, invariant, out var integer))
            return integer == (int)integer ? (JsonToken.Int, (object)(int)integer) : (JsonToken.Long, integer);
        if (ulong.TryParse(text, NumberStyles.None, invariant, out var unsigned))
            return (JsonToken.Long, unsigned);
        return (JsonToken.Double, double.Parse(text, NumberStyles.Float, invariant));
    }
}
