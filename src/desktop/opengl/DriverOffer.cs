using Silk.NET.OpenGL;
using Vendrask.Engine;

namespace Vendrask.Desktop;

/// <summary>
/// What the context's driver offers to draw into, asked once: how many samples a pixel of the surfaces may have. Drivers
/// differ here: one may offer fewer than the renderer would take, or none, and one may offer more than it then makes.
/// </summary>
internal sealed class DriverOffer
{
    /// <summary>The most samples that the renderer takes, whatever the driver offers.</summary>
    public const int MostSamples = 4;

    private readonly string unavailable;

    /// <param name="ask">The driver's answer to a query of one number, as <c>glGetIntegerv</c> gives it.</param>
    /// <param name="unavailable">What the user is told, in one line, when the driver can draw into nothing at all.</param>
    public DriverOffer(Func<GLEnum, int> ask, string unavailable)
    {
        this.unavailable = unavailable;

        // The colour is a multisampled texture, which the averaging reads, and the depth and stencil are a buffer, which
        // the largest count for any buffer bounds; every attachment of a framebuffer needs the same count.
        Samples = Math.Clamp(Math.Min(ask(GLEnum.MaxColorTextureSamples), ask(GLEnum.MaxSamples)), 1, MostSamples);
    }

    /// <summary>The samples that surfaces are made with: 1 draws without multisampling.</summary>
    public int Samples { get; private set; }

    /// <summary>
    /// Fewer samples than <paramref name="refused"/>, to try after the driver made no complete framebuffer with those; for
    /// 1, none left to try.
    /// </summary>
    public static int? FewerThan(int refused) => refused > 1 ? refused / 2 : null;

    /// <summary>
    /// Says once that the driver refused what a surface was to be made with, and has later surfaces start from what was taken
    /// instead: the same refusal isn't tried and said again.
    /// </summary>
    public void Refused(string surface, string part, int samples, int taken)
    {
        Samples = Math.Min(Samples, taken);
        var instead = taken == 1 ? "one sample, without multisampling" : $"{taken} samples";
        EngineConsole.Warning($"The driver refused {part} of \"{surface}\" with {samples} samples; it is drawn with {instead} instead.");
    }

    /// <summary>The error for a surface that the driver can't make at all, which the user is told of in one line.</summary>
    public DisplayUnavailableException NothingToDrawInto(string surface, string part) =>
        new($"{unavailable} (it makes no complete framebuffer of {part} for \"{surface}\").");
}
