using System.Globalization;

/// <summary>Typed reads from a map of texts.</summary>
public static class StringKeyValue
{
    /// <summary>False for "false" or a leading "0", the default for a blank or missing text, else true.</summary>
    public static bool GetBool(IReadOnlyDictionary<string, string> map, string key, bool defaultValue) =>
        BoolParse(map.GetValueOrDefault(key), defaultValue);

    /// <summary>Reads like <see cref="GetBool"/> with the value as its own default; false when the key is missing.</summary>
    public static bool GetBoolValue(IReadOnlyDictionary<string, string> map, string key, ref bool value)
    {
        value = GetBool(map, key, value);
        return map.ContainsKey(key);
    }

    /// <summary>False, with a value of 0, when the key is missing or its text is no decimal integer.</summary>
    public static bool TryGetIntValue(IReadOnlyDictionary<string, string> map, string key, out int value) =>
        int.TryParse(map.GetValueOrDefault(key), CultureInfo.InvariantCulture, out value);

    private static bool BoolParse(string? v, bool def) => v.AsSpan().Trim() switch
    {
        [] => def,
        ['0', ..] => false,
        var text => !text.Equals("FALSE", StringComparison.OrdinalIgnoreCase),
    };
}
