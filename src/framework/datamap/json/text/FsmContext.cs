namespace VARavo;

/// <summary>What a state of the <see cref="Lexer"/> decides about a character. Each decision answers true: it is valid.</summary>
internal sealed class FsmContext(Lexer lexer)
{
    public Lexer L { get; } = lexer;

    /// <summary>The token is complete.</summary>
    public bool Return { get; set; }

    public LexerState NextState { get; set; } = LexerState.BetweenTokens;

    /// <summary>The kind of string to resume when an escape ends.</summary>
    public LexerState StateStack { get; set; }

    public bool GoTo(LexerState state)
    {
        NextState = state;
        return true;
    }

    public bool EndToken()
    {
        Return = true;
        return GoTo(LexerState.BetweenTokens);
    }
}
