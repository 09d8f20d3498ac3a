using System.Diagnostics.CodeAnalysis;
using System.Globalization;

/// <summary>Enumeration values from texts, which hold either a decimal integer or the exact name of one member.</summary>
public static class Str2Enum
{
    /// <summary>Never fails: an empty text gives the plain integer 0, and so does an unknown one, which is also logged.</summary>
    public static object To(string? str, Type type)
    {
        if (string.IsNullOrEmpty(str))
            return 0;
        if (type.IsEnum && TryParse(str, type, out var value))
            return value;

        Log.Error($"type:{type.Name} not find {str}!");
        return 0;
    }

    public static bool TryParse(string? value, Type type, [NotNullWhen(true)] out object? t)
    {
        if (value is not [(>= '0' and <= '9') or '-', ..])
            return TryParse(type, value, out t);

        t = int.TryParse(value, CultureInfo.InvariantCulture, out var number) ? Enum.ToObject(type, number) : null;
        return t is not null;
    }

    public static Array GetEnumValues(Type type) => Enum.GetValues(type);

    /// <summary>The largest value of the enumeration, but at least 0.</summary>
    public static int GetMaxEnumValue(Type type) =>
        GetEnumValues(type).Cast<IConvertible>().Select(value => value.ToInt32(CultureInfo.InvariantCulture)).Append(0).Max();

    /// <summary>Does nothing, since nothing is cached that would keep the types of a logic module alive.</summary>
    public static void Release() { }

    private static bool TryParse(Type type, string? value, [NotNullWhen(true)] out object? ev)
    {
        // On its own, Enum.Parse would also take blanks, a leading "+" and lists of names.
        ev = value is not null && Enum.IsDefined(type, value) ? Enum.Parse(type, value) : null;
        return ev is not null;
    }
}
