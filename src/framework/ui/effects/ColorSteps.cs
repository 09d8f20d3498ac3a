using Vendrask.Engine;

namespace BF;

internal static class ColorSteps
{
    /// <summary>The colour part of the way from one to the other, with each channel truncated to a whole step.</summary>
    public static Color32 Between(Color32 from, Color32 to, float progress)
    {
        var t = Maths.Clamp01(progress);
        byte Channel(byte start, byte end) => (byte)Maths.Lerp(start, end, t);
        return new Color32(Channel(from.r, to.r), Channel(from.g, to.g), Channel(from.b, to.b), Channel(from.a, to.a));
    }
}
