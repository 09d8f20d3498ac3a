/*
 * Defines the state machine behind NextToken: a handler for each state, and the token that a state
 * yields. NextToken reads a character, calls the handler of the current state and takes over
 * context.NextState, until a handler ends the token. A handler that returns true without GoTo
 * stays in its state; one that returns false makes NextToken throw. Keep and KeepRun collect the
 * characters of numbers and strings in string_buffer, while enclosing quotes, the letters of words
 * and comments are dropped.
 */
using Vendrask.Framework;
using static VARavo.LexerState;

namespace VARavo;

internal sealed partial class Lexer
{
    /// <summary>
    /// Indexed by state. The states start at 1, so slot 0 stays empty, and BlockCommentStar has to
    /// remain the last one because it sets the length.
    /// </summary>
    private static readonly StateHandler[] fsm_handler_table = new StateHandler[(int)BlockCommentStar + 1];

    /// <summary>The token that is complete when a state ends one.</summary>
    private static readonly int[] fsm_return_table = new int[fsm_handler_table.Length];

    /// <summary>
    /// The value of a Unicode escape so far, kept here because its digits arrive one call at a
    /// time.
    /// </summary>
    private int unichar;
    private int missingHexDigits;

    static Lexer() => PopulateFsmTables();

    /// <summary>Takes the current character; false when it is invalid in this state.</summary>
    private delegate bool StateHandler(FsmContext context);

    private static void PopulateFsmTables()
    {
        // Yields no token of its own: NextToken uses the punctuation mark itself.
        Define(BetweenTokens, BeginToken);

        Define(Minus, FirstDigit);
        // Digits are not tried after a zero, so 01 is refused. Number also marks the states in
        // which the end of the input completes a number (EndNumberWithInput); Minus and Point lack
        // it because a digit must follow.
        Define(Zero, AfterInteger, ParserToken.Number);
        Define(Integer, context => Digits(context, Integer) || AfterInteger(context), ParserToken.Number);
        Define(Point, context => Digits(context, Fraction));
        Define(Fraction, context => Digits(context, Fraction) || AfterFraction(context), ParserToken.Number);
        Define(ExponentMark, context =>
            Digits(context, Exponent) || (context.L.input_char is '+' or '-' && Keep(context, ExponentSign)));
        Define(ExponentSign, context => Digits(context, Exponent));
        Define(Exponent, context => Digits(context, Exponent) || EndNumber(context), ParserToken.Number);

        DefineWord(T, "true", ParserToken.True);
        DefineWord(F, "false", ParserToken.False);
        DefineWord(N, "null", ParserToken.Null);

        // Both kinds of string yield the double quote, so the grammar needs only one symbol for
        // them.
        Define(DoubleQuoted, context => InString(context, '"'), (ParserToken)'"');
        Define(SingleQuoted, context => InString(context, '\''), (ParserToken)'"');
        Define(Backslash, InEscape);
        Define(UnicodeEscape, InUnicodeEscape);

        Define(Slash, context =>
            context.L.input_char is '/' or '*' && context.GoTo(context.L.input_char == '/' ? LineComment : BlockComment));
        Define(LineComment, context => context.GoTo(context.L.input_char == '\n' ? BetweenTokens : LineComment));
        Define(BlockComment, InBlockComment);
        // Another star leads back to this state, so a run of stars before the slash still closes
        // the comment.
        Define(BlockCommentStar, context => context.L.input_char == '/' ? context.GoTo(BetweenTokens) : InBlockComment(context));
    }

    private static void Define(LexerState state, StateHandler handler, ParserToken yields = ParserToken.None)
    {
        fsm_handler_table[(int)state] = handler;
        fsm_return_table[(int)state] = (int)yields;
    }

    /// <summary>Defines one state for each letter after the first, on the states that follow <paramref name="first"/>.</summary>
    private static void DefineWord(LexerState first, string word, ParserToken yields)
    {
        var state = first;
        foreach (var letter in word[1..^1])
        {
            // Relies on the states of a word being consecutive in LexerState: for "true", T takes
            // r, Tr takes u, and Tru takes e and ends the token. Declared inside the loop so that
            // each handler captures its own value.
            var next = state + 1;
            Define(state, context => context.L.input_char == letter && context.GoTo(next));
            state = next;
        }

        Define(state, context => context.L.input_char == word[^1] && context.EndToken(), yields);
    }

    private static bool IsWhitespace(char character) => character is ' ' or (>= '\t' and <= '\r');

    /// <summary>
    /// Whitespace returns true without GoTo and so is skipped. What no case claims goes to
    /// FirstDigit, which refuses everything but digits.
    /// </summary>
    private static bool BeginToken(FsmContext context) => context.L.input_char switch
    {
        '{' or '}' or '[' or ']' or ',' or ':' => context.EndToken(),
        '"' => context.GoTo(DoubleQuoted),
        '\'' => context.L.allow_single_quoted_strings && context.GoTo(SingleQuoted),
        '/' => context.L.allow_comments && context.GoTo(Slash),
        '-' => Keep(context, Minus),
        't' => context.GoTo(T),
        'f' => context.GoTo(F),
        'n' => context.GoTo(N),
        var other => IsWhitespace(other) || FirstDigit(context),
    };

    private static bool Keep(FsmContext context, LexerState next)
    {
        context.L.Keep(context.L.input_char);
        return context.GoTo(next);
    }

    private static bool FirstDigit(FsmContext context) =>
        context.L.input_char == '0' ? Keep(context, Zero) : Digits(context, Integer);

    private static bool Digits(FsmContext context, LexerState next)
    {
        var lexer = context.L;
        if (!char.IsAsciiDigit(lexer.input_char))
            return false;

        // Takes the whole run at once: with '1' current and "23," unread, the index is 2, "123" is
        // kept and the comma comes next. A run cut off by the end of the buffer goes on after the
        // refill, as the next state accepts digits too.
        lexer.KeepRun(lexer.Unread.IndexOfAnyExceptInRange('0', '9'));
        return context.GoTo(next);
    }

    private static bool AfterInteger(FsmContext context) =>
        context.L.input_char == '.' ? Keep(context, Point) : AfterFraction(context);

    private static bool AfterFraction(FsmContext context) =>
        context.L.input_char is 'e' or 'E' ? Keep(context, ExponentMark) : EndNumber(context);

    /// <summary>
    /// Only a comma, a closing bracket or whitespace may follow a number. The step back fits even a
    /// buffer of one character, because NextChar has just advanced past the mark.
    /// </summary>
    private static bool EndNumber(FsmContext context)
    {
        var lexer = context.L;
        if (lexer.input_char is not (',' or ']' or '}'))
            return IsWhitespace(lexer.input_char) && context.EndToken();

        // The mark that ends the number is also the next token.
        lexer.position--;
        return context.EndToken();
    }

    private static bool InString(FsmContext context, char quote)
    {
        var lexer = context.L;
        if (lexer.input_char == quote)
            return context.EndToken();

        if (lexer.input_char == '\\')
        {
            // Remembers which kind of string was interrupted, so that EndEscape can return to it.
            context.StateStack = lexer.state;
            return context.GoTo(Backslash);
        }

        // Stops before the closing quote or a backslash, which the next call handles; the other
        // kind of quote is ordinary text.
        lexer.KeepRun(lexer.Unread.IndexOfAny(quote, '\\'));
        return true;
    }

    private static bool InEscape(FsmContext context)
    {
        var lexer = context.L;
        if (lexer.input_char == 'u')
        {
            (lexer.unichar, lexer.missingHexDigits) = (0, 4);
            return context.GoTo(UnicodeEscape);
        }

        // Null stands for an unknown escape and makes the handler fail. An escaped single quote is
        // accepted in both kinds of string.
        var meaning = lexer.input_char == '\'' ? '\'' : JsonQuoting.Unescape(lexer.input_char);
        return meaning is { } character && EndEscape(context, character);
    }

    private static bool InUnicodeEscape(FsmContext context)
    {
        var lexer = context.L;
        var digit = lexer.input_char;
        if (!char.IsAsciiHexDigit(digit))
            return false;

        // For the digits 0041, unichar becomes 0, 0, 4 and then 4 * 16 + 1 = 65, and 'A' is kept
        // once no digit is missing. A character beyond 16 bits takes two escapes, kept in turn as
        // a surrogate pair.
        lexer.unichar = (lexer.unichar * 16) + (char.IsAsciiDigit(digit) ? digit - '0' : char.ToLowerInvariant(digit) - 'a' + 10);
        return --lexer.missingHexDigits > 0 || EndEscape(context, (char)lexer.unichar);
    }

    private static bool EndEscape(FsmContext context, char character)
    {
        context.L.Keep(character);
        return context.GoTo(context.StateStack);
    }

    private static bool InBlockComment(FsmContext context) =>
        context.GoTo(context.L.input_char == '*' ? BlockCommentStar : BlockComment);
}
