/*
 * Offers three ways to blend one colour into another, as methods and as ready-made delegates. The
 * result is written to x, while y is only read.
 */
using Vendrask.Engine;

public static partial class UITools
{
    public static readonly CalculateColor OverrideColor = Override;
    public static readonly CalculateColor AdditiveColor = Additive;
    public static readonly CalculateColor MultiplyColor = Multiply;

    public static void Override(ref Color32 x, ref Color32 y) => x = y;

    /// <summary>
    /// Channels saturate instead of wrapping: 200 + 100 gives 255. Alpha is added too.
    /// </summary>
    public static void Additive(ref Color32 x, ref Color32 y) =>
        x = new Color32(Sum(x.r, y.r), Sum(x.g, y.g), Sum(x.b, y.b), Sum(x.a, y.a));

    public static void Multiply(ref Color32 x, ref Color32 y) =>
        x = new Color32(Product(x.r, y.r), Product(x.g, y.g), Product(x.b, y.b), Product(x.a, y.a));

    private static byte Sum(byte x, byte y) => (byte)Math.Min(x + y, byte.MaxValue);

    /// <summary>
    /// Treats 255 as one, so it leaves the other channel unchanged; 128 with 128 gives 64, since
    /// the integer division rounds down.
    /// </summary>
    private static byte Product(byte x, byte y) => (byte)(x * y / byte.MaxValue);
}
