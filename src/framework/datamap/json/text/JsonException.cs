namespace VARavo;

/// <summary>Malformed JSON, a misused writer, or data that does not fit the type it is mapped to.</summary>
public class JsonException : ApplicationException
{
    public JsonException()
    {
    }

    public JsonException(ParserToken token, Exception? inner = null) : base($"Invalid token '{token}' in input string", inner)
    {
    }

    public JsonException(int character, Exception? inner = null)
        : base($"Invalid character '{(char)character}' in input string", inner)
    {
    }

    public JsonException(string message, Exception? inner = null) : base(message, inner)
    {
    }

    internal static JsonException TooDeepToExport(Type? type) =>
        new($"Max allowed object depth reached while trying to export from type {type}");
}
