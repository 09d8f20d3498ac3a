/*
 * Converts four-byte pixels, alpha last, to colours multiplied by alpha and, in place, back again;
 * rounding makes the way back inexact.
 */
namespace Vendrask.Desktop;

/// <summary>On the device, colours are multiplied by their alpha: filtering then leaves no dark fringe around shapes.</summary>
internal static class PremultipliedAlpha
{
    public static void Apply(ReadOnlySpan<byte> straight, Span<byte> premultiplied)
    {
        straight.CopyTo(premultiplied);
        for (var alpha = 3; alpha < straight.Length; alpha += 4)
        {
            // Opaque pixels are already right from the copy.
            if (straight[alpha] == 255)
                continue;
            // Rounds to nearest: 200 at alpha 128 becomes 25727 / 255 = 100.
            for (var channel = alpha - 3; channel < alpha; channel++)
                premultiplied[channel] = (byte)((straight[channel] * straight[alpha] + 127) / 255);
        }
    }

    public static void Undo(Span<byte> pixels)
    {
        for (var alpha = 3; alpha < pixels.Length; alpha += 4)
        {
            // Alpha 0 would divide by zero.
            if (pixels[alpha] is 0 or 255)
                continue;
            // A colour above its alpha would pass 255 and wrap in the cast, hence the limit.
            for (var channel = alpha - 3; channel < alpha; channel++)
                pixels[channel] = (byte)Math.Min(255, (pixels[channel] * 255 + pixels[alpha] / 2) / pixels[alpha]);
        }
    }
}
