using System.Buffers;

namespace VARavo;

/// <summary>
/// Cuts characters into tokens: a punctuation mark, a number, one of the three words, or a whole string, whose token is the
/// double quote.
/// </summary>
/// <param name="readAhead">How many characters may be taken from the reader at once.</param>
internal sealed partial class Lexer(TextReader reader, int readAhead)
{
    private readonly char[] input_buffer = new char[readAhead];
    private readonly ArrayBufferWriter<char> string_buffer = new(128);
    private FsmContext? fsm_context;
    private int position;
    private int filled;
    private char input_char;
    private LexerState state = LexerState.BetweenTokens;
    private bool end_of_input;

    public bool allow_comments = true;
    public bool allow_single_quoted_strings = true;

    public int token { get; private set; }

    /// <summary>The characters of the current number or string; valid until the next token is read.</summary>
    public ReadOnlySpan<char> string_value => string_buffer.WrittenSpan;

    /// <summary>The input ended in the middle of a token. A comment, even an open block comment, ends with the input.</summary>
    public bool IsCutShort =>
        state is not (LexerState.BetweenTokens or LexerState.LineComment or LexerState.BlockComment
            or LexerState.BlockCommentStar);

    private ReadOnlySpan<char> Unread => input_buffer.AsSpan(position, filled - position);

    /// <summary>Moves to the next token; false when the input holds no further complete one.</summary>
    public bool NextToken()
    {
        var context = fsm_context ??= new FsmContext(this);
        context.Return = false;
        string_buffer.ResetWrittenCount();

        while (!context.Return)
        {
            if (!NextChar())
                return EndNumberWithInput(context);
            if (!fsm_handler_table[(int)state](context))
                throw new JsonException(input_char);
            if (context.Return)
                token = state == LexerState.BetweenTokens ? input_char : fsm_return_table[(int)state];
            state = context.NextState;
        }

        return true;
    }

    private bool EndNumberWithInput(FsmContext context)
    {
        if (fsm_return_table[(int)state] != (int)ParserToken.Number)
            return false;

        token = (int)ParserToken.Number;
        state = context.NextState = LexerState.BetweenTokens;
        return true;
    }

    private bool NextChar()
    {
        if (position == filled && !Refill())
            return false;

        input_char = input_buffer[position++];
        return true;
    }

    private bool Refill()
    {
        position = 0;
        filled = end_of_input ? 0 : reader.Read(input_buffer, 0, input_buffer.Length);
        end_of_input = filled == 0;
        return !end_of_input;
    }

    private void Keep(char character)
    {
        string_buffer.GetSpan(1)[0] = character;
        string_buffer.Advance(1);
    }

    /// <summary>
    /// Keeps the current character and those that follow it, up to an index into <see cref="Unread"/> (-1: all).
    /// </summary>
    private void KeepRun(int end)
    {
        var run = input_buffer.AsSpan(position - 1, 1 + (end < 0 ? filled - position : end));
        string_buffer.Write(run);
        position += run.Length - 1;
    }
}
