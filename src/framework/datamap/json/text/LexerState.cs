namespace VARavo;

/// <summary>Where the <see cref="Lexer"/> stands. Most states are named after what was read last.</summary>
internal enum LexerState
{
    BetweenTokens = 1,
    Minus,
    Zero,
    Integer,
    Point,
    Fraction,
    ExponentMark,
    ExponentSign,
    Exponent,
    T,
    Tr,
    Tru,
    F,
    Fa,
    Fal,
    Fals,
    N,
    Nu,
    Nul,
    DoubleQuoted,
    SingleQuoted,
    Backslash,
    UnicodeEscape,
    Slash,
    LineComment,
    BlockComment,
    BlockCommentStar,
}
