/*
 * Reads JSON into nodes that a factory supplies, so one recursion serves both building a tree and
 * skipping a value. ReadValue takes the next event and passes a fresh node to Fill, which reads
 * children through ReadValue one level deeper. Typed reading enters at Fill directly, having
 * already taken the opening event.
 */
using System.Collections;

namespace VARavo;

public static partial class JsonMapper
{
    /// <summary>
    /// Stands for each skipped value, nested ones included, so skipping allocates no nodes.
    /// </summary>
    private static readonly JsonMockWrapper Discard = new();

    private static JsonData NewNode() => new();

    private static void ReadSkip(JsonReader reader, int depth) => ReadValue(static () => Discard, reader, depth);

    private static IJsonWrapper? ReadValue(WrapperFactory factory, JsonReader reader, int depth)
    {
        Advance(reader, depth);
        return reader.Token is JsonToken.ArrayEnd or JsonToken.Null ? null : Fill(factory(), factory, reader, depth);
    }

    /// <summary>Gives the node the value that starts at the reader's current event.</summary>
    private static IJsonWrapper Fill(IJsonWrapper node, WrapperFactory factory, JsonReader reader, int depth)
    {
        switch (reader.Token, reader.Value)
        {
            case (JsonToken.ObjectStart, _):
                node.SetJsonType(JsonType.Object);
                while (NextProperty(reader) is { } name)
                    ((IDictionary)node)[name] = ReadValue(factory, reader, depth + 1);
                break;
            case (JsonToken.ArrayStart, _):
                node.SetJsonType(JsonType.Array);
                // A null element continues the loop; only null on ArrayEnd stops it.
                while (ReadValue(factory, reader, depth + 1) is var element && (element is not null || !IsAtArrayEnd(reader)))
                    node.Add(element);
                break;
            case (JsonToken.String, string text): node.SetString(text); break;
            case (_, int number): node.SetInt(number); break;
            case (_, long number): node.SetLong(number); break;
            // Keeps the 64 bits, not the number: 18446744073709551615 is stored as -1.
            case (_, ulong number): node.SetLong(unchecked((long)number)); break;
            case (_, double number): node.SetDouble(number); break;
            case (_, bool flag): node.SetBoolean(flag); break;
        }

        return node;
    }

    private static bool IsAtArrayEnd(JsonReader reader) => reader.Token == JsonToken.ArrayEnd;
}
