/*
 * Reads values that have a compact notation in JSON. ValueReader asks TryRead first; a null result
 * tells it to go on with lists, named values and records, while a value written wrongly in a
 * recognised form is reported as a mistake at its place. Enumerations, primitives and strings do
 * not come back as null, since nothing else could read them.
 */
using System.Globalization;
using System.Text.Json;

namespace Vendrask.Engine;

/// <summary>The short forms of numbers, texts, enumerations, bytes, vectors, rotations and colours.</summary>
internal static class PlainValues
{
    /// <summary>The value, or null when the JSON is not a short form of <paramref name="type"/>.</summary>
    public static object? TryRead(JsonValue json, Type type)
    {
        if (type.IsEnum)
            return ReadEnum(json, type);
        if (type.IsPrimitive || type == typeof(string))
            return ReadPrimitive(json, type);

        // The arms are tried in order, so Quaternion must precede the general number arm, which
        // has no form for it. A list for a Quaternion holds Euler angles, not its components.
        // Three numbers make an opaque Color, whereas four fall through to null and are read as a
        // record. A Color32 must list its alpha, or it is refused.
        return json.Kind switch
        {
            JsonValueKind.String when type == typeof(byte[]) =>
                json.Element.TryGetBytesFromBase64(out var bytes) ? bytes : throw json.Mistake("Expected Base64 text."),
            JsonValueKind.String when json.Text.StartsWith('#') && type == typeof(Color32) => ReadColor(json),
            JsonValueKind.String when json.Text.StartsWith('#') && type == typeof(Color) => (Color)ReadColor(json),
            JsonValueKind.Array when type == typeof(Color) && json.Items is [var r, var g, var b] =>
                new Color(r.Number, g.Number, b.Number, 1),
            JsonValueKind.Array when type == typeof(Color32) && json.Items.Length < 4 =>
                throw json.Mistake("Expected four values."),
            JsonValueKind.Array or JsonValueKind.Number when type == typeof(Quaternion) => Quaternion.FromEuler(ReadAngles(json)),
            JsonValueKind.Number => Repeat(json.Number, type),
            _ => null,
        };
    }

    /// <summary>Euler angles in degrees. A single number turns about z, in the plane of the screen.</summary>
    public static Vector3 ReadAngles(JsonValue json) =>
        json.Kind == JsonValueKind.Number ? new Vector3(0, 0, json.Number) : ValueReader.WithoutObjects.Read<Vector3>(json);

    /// <summary>
    /// Null for other types sends the number back to ValueReader, which then reports that it
    /// expected an object.
    /// </summary>
    private static object? Repeat(float value, Type type)
    {
        if (type == typeof(Vector2))
            return new Vector2(value, value);
        if (type == typeof(Vector3))
            return new Vector3(value, value, value);
        return type == typeof(Vector4) ? new Vector4(value, value, value, value) : null;
    }

    private static object ReadPrimitive(JsonValue json, Type type)
    {
        var element = json.Element;
        try
        {
            // The smaller integer types go through a long and are range-checked by the conversion:
            // 300 for a byte overflows and 1.5 for an int is no integer, and both end as the
            // mistake below. UInt64 has its own arm because its upper half does not fit a long.
            return Type.GetTypeCode(type) switch
            {
                TypeCode.String => json.Text,
                TypeCode.Char => char.Parse(json.Text),
                TypeCode.Boolean => element.GetBoolean(),
                TypeCode.Single => element.GetSingle(),
                TypeCode.Double => element.GetDouble(),
                TypeCode.UInt64 => element.GetUInt64(),
                _ => Convert.ChangeType(element.GetInt64(), type, CultureInfo.InvariantCulture),
            };
        }
        catch (Exception error) when (error is InvalidOperationException or FormatException or OverflowException)
        {
            throw json.Mistake($"{element.GetRawText()} is not a {type.Name}.");
        }
    }

    /// <summary>
    /// Numbers are parsed from their digits, and Enum.TryParse accepts one even if no name has that
    /// value. It also takes several names separated by commas.
    /// </summary>
    private static object ReadEnum(JsonValue json, Type type) =>
        json.Kind is JsonValueKind.String or JsonValueKind.Number
        && Enum.TryParse(type, json.Element.ToString(), ignoreCase: true, out var value)
            ? value
            : throw json.Mistake($"Expected one of: {string.Join(", ", Enum.GetNames(type))}.");

    private static Color32 ReadColor(JsonValue json)
    {
        var digits = json.Text[1..];
        // The short forms double each digit: "#fa0" becomes ffaa00, and the padding below makes it
        // ffaa00ff, which is 255, 170, 0 and 255.
        if (digits.Length is 3 or 4)
            digits = string.Concat(digits.Select(digit => $"{digit}{digit}"));
        // Checked after the doubling, so that one test covers the four notations and the hex
        // conversion below cannot fail on a stray character.
        if (digits.Length is not (6 or 8) || !digits.All(char.IsAsciiHexDigit))
            throw json.Mistake("A colour is written #rgb, #rgba, #rrggbb or #rrggbbaa.");

        // Padding with f makes a colour without alpha opaque.
        var channels = Convert.FromHexString(digits.PadRight(8, 'f'));
        return new Color32(channels[0], channels[1], channels[2], channels[3]);
    }
}
