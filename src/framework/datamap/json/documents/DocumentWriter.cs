/*
 * Turns a document tree into JSON text by recursion: TryWrite picks the form of one value, and the
 * member and element writers call it back with a depth one higher. A false from any level stops
 * the whole walk, and ToText then drops the partly filled writer and returns the fallback.
 */
using System.Globalization;

namespace Vendrask.Framework;

/// <summary>Writes the text of a forgiving document.</summary>
internal static class DocumentWriter
{
    /// <summary>
    /// The JSON of <paramref name="document"/>; one that is nested too deeply is logged and gives the fallback.
    /// </summary>
    public static string ToText(object document, string fallback)
    {
        using var output = new StringWriter(CultureInfo.InvariantCulture);
        if (TryWrite(document, output, depth: 0))
            return output.ToString();

        Log.Error($"{document.GetType().Name} toString() failed: nested deeper than {Nesting.Limit}");
        return fallback;
    }

    private static bool TryWrite(object? stored, TextWriter output, int depth)
    {
        // Stored texts are still escaped, so they are unescaped first and WriteQuoted receives the
        // plain text.
        switch (StoredValue.unquote(stored))
        {
            // Tested before the kind of value, so scalars count too: the root has depth 0, a value
            // at exactly the limit is still written, and one level deeper gives false.
            case var _ when depth > Nesting.Limit: return false;
            case JSONObject members: return TryWriteMembers(members, output, depth);
            case JSONArray elements: return TryWriteElements(elements, output, depth);
            case string text: output.WriteQuoted(text); break;
            case bool flag: output.Write(flag ? "true" : "false"); break;
            // Takes null and the numbers; AsText uses the invariant culture, so 1.5 keeps its
            // point.
            case var other: output.Write(StoredValue.AsText(other) ?? "null"); break;
        }

        return true;
    }

    private static bool TryWriteMembers(JSONObject members, TextWriter output, int depth)
    {
        output.Write('{');
        var separator = "";
        foreach (var (key, value) in members)
        {
            output.Write(separator);
            output.WriteQuoted(key);
            output.Write(": ");
            if (!TryWrite(value, output, depth + 1))
                return false;
            separator = ",";
        }

        output.Write('}');
        return true;
    }

    private static bool TryWriteElements(JSONArray elements, TextWriter output, int depth)
    {
        output.Write('[');
        var separator = "";
        foreach (var element in elements.Stored)
        {
            output.Write(separator);
            if (!TryWrite(element, output, depth + 1))
                return false;
            separator = ",";
        }

        output.Write(']');
        return true;
    }
}
