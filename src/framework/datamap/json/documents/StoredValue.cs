using System.Globalization;
using System.Text;

namespace Vendrask.Framework;

/// <summary>How <see cref="JSONObject"/> and <see cref="JSONArray"/> keep their values, and how they hand them out.</summary>
internal static class StoredValue
{
    /// <summary>The stored form of a value: in a text, backslashes, double quotes and line feeds are escaped.</summary>
    public static object? quote(object? value) =>
        value is string text ? text.Replace(@"\", @"\\").Replace("\"", "\\\"").Replace("\n", @"\n") : value;

    /// <summary>Undoes <see cref="quote"/>. A backslash that starts none of its three escapes stays.</summary>
    public static object? unquote(object? stored)
    {
        if (stored is not string text || !text.Contains('\\'))
            return stored;

        var plain = new StringBuilder(text.Length);
        for (var i = 0; i < text.Length; i++)
        {
            if (text.AsSpan(i) is ['\\', '\\' or '"' or 'n', ..])
                plain.Append(text[++i] == 'n' ? '\n' : text[i]);
            else
                plain.Append(text[i]);
        }

        return plain.ToString();
    }

    public static string? AsText(object? value) => value is null ? null : Convert.ToString(value, CultureInfo.InvariantCulture);

    public static int? AsInt(object? value) => IsNumber(value) ? Convert.ToInt32(value, CultureInfo.InvariantCulture) : null;

    public static long? AsLong(object? value) => IsNumber(value) ? Convert.ToInt64(value, CultureInfo.InvariantCulture) : null;

    public static double? AsDouble(object? value) =>
        IsNumber(value) ? Convert.ToDouble(value, CultureInfo.InvariantCulture) : null;

    /// <summary>An object as it is, or the one that a text holds.</summary>
    public static JSONObject? AsObject(object? value) => value is string text ? new JSONObject(text) : value as JSONObject;

    /// <summary>An array as it is, or the one that a text holds.</summary>
    public static JSONArray? AsArray(object? value) => value is string text ? new JSONArray(text) : value as JSONArray;

    private static bool IsNumber(object? value) => value is int or long or double;
}
