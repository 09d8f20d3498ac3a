using Vendrask.Engine;

namespace BF;

public static partial class Utility
{
    /// <summary>Byte channels are multiplied by this; dividing by 255 would differ in the last bit for some of them.</summary>
    internal const float ChannelStep = 0.003921569f;

    /// <summary>Reads RRGGBBAA or RRGGBB, whichever fits the rest of the text; opaque white when neither does.</summary>
    public static Color ParseColor(string text, int offset) => (text.Length - offset) switch
    {
        >= 8 => ParseColor32(text, offset),
        >= 6 => ParseColor24(text, offset),
        _ => Color.White,
    };

    /// <summary>Reads RRGGBBAA.</summary>
    public static Color ParseColor32(string text, int offset) =>
        ParseColor24(text, offset) with { a = ParseChannel(text, offset + 6) };

    /// <summary>Reads RRGGBB as an opaque colour.</summary>
    public static Color ParseColor24(string text, int offset) =>
        new(ParseChannel(text, offset), ParseChannel(text, offset + 2), ParseChannel(text, offset + 4), 1);

    /// <summary>The value of a hexadecimal digit; 15 for any other character.</summary>
    public static int HexToDecimal(char ch) => ch switch
    {
        >= '0' and <= '9' => ch - '0',
        >= 'A' and <= 'F' => ch - 'A' + 10,
        >= 'a' and <= 'f' => ch - 'a' + 10,
        _ => 15,
    };

    public static bool Color32Equal(ref Color32 x, ref Color32 y) => x == y;

    private static float ParseChannel(string text, int offset) =>
        (16 * HexToDecimal(text[offset]) + HexToDecimal(text[offset + 1])) * ChannelStep;
}
