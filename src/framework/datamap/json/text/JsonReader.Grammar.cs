/*
 * Holds the JSON grammar as a table for a predictive parser. Step pops a symbol, and when it
 * differs from the current token, Expand looks up what replaces it for that token; Step pushes the
 * result onto automaton_stack. A pair without a rule is a syntax error, thrown with the token.
 */
namespace VARavo;

public partial class JsonReader
{
    /// <summary>Room for every symbol: the ASCII marks, then the members of <see cref="ParserToken"/>.</summary>
    private const int SymbolSlots = 128 + (ParserToken.Epsilon - ParserToken.None) + 1;

    /// <summary>Symbol, then input, to the expansion, which is stored backwards: ready to be pushed.</summary>
    private static readonly int[]?[]?[] parse_table = PopulateParseTable();

    private static int[] Expand(int symbol, int input) =>
        parse_table[Slot(symbol)]?[Slot(input)] ?? throw new JsonException((ParserToken)input);

    /// <summary>
    /// Closes the gap between the ASCII marks and ParserToken, which starts above the characters:
    /// ':' stays 58, and Number, one after None, becomes 129.
    /// </summary>
    private static int Slot(int symbol) => symbol < 128 ? symbol : 128 + symbol - (int)ParserToken.None;

    private static int[]?[]?[] PopulateParseTable()
    {
        const int text = (int)ParserToken.Text, value = (int)ParserToken.Value, valueRest = (int)ParserToken.ValueRest;
        const int objectPrime = (int)ParserToken.ObjectPrime, pairRest = (int)ParserToken.PairRest;
        const int arrayPrime = (int)ParserToken.ArrayPrime;
        int[] scalars = ['"', (int)ParserToken.Number, (int)ParserToken.True, (int)ParserToken.False, (int)ParserToken.Null];
        int[] pair = ['"', ':', value];
        var table = new int[]?[]?[SymbolSlots];

        foreach (var holder in new[] { text, value })
        {
            Rule(holder, on: '{', ['{', objectPrime]);
            Rule(holder, on: '[', ['[', arrayPrime]);
        }

        foreach (var scalar in scalars)
            Rule(value, on: scalar, [scalar]);

        Rule(objectPrime, on: '"', [.. pair, pairRest, '}']);
        Rule(objectPrime, on: '}', ['}']);
        // A comma demands another pair, so a trailing comma fails: '}' meets the expected '"',
        // which has no rule.
        Rule(pairRest, on: ',', [',', .. pair, pairRest]);
        Rule(pairRest, on: '}', []);

        foreach (var first in (int[])[.. scalars, '{', '['])
            Rule(arrayPrime, on: first, [value, valueRest, ']']);
        Rule(arrayPrime, on: ']', [']']);
        Rule(valueRest, on: ',', [',', value, valueRest]);
        Rule(valueRest, on: ']', []);
        return table;

        void Rule(int symbol, int on, int[] expansion)
        {
            // Reverses in place, so each call needs an array of its own; pair is only spread into
            // new ones.
            Array.Reverse(expansion);
            (table[Slot(symbol)] ??= new int[]?[SymbolSlots])[Slot(on)] = expansion;
        }
    }
}
