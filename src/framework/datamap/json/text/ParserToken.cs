namespace VARavo;

/// <summary>The symbols of the grammar. They lie above the characters, because a punctuation mark is its own symbol.</summary>
public enum ParserToken
{
    None = char.MaxValue + 1,
    Number,
    True,
    False,
    Null,
    CharSeq,
    Char,
    Text,
    Object,
    ObjectPrime,
    Pair,
    PairRest,
    Array,
    ArrayPrime,
    Value,
    ValueRest,
    String,
    End,
    Epsilon,
}
