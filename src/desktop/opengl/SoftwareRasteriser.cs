using static SDL.SDL3;

namespace Vendrask.Desktop;

/// <summary>
/// Settings for Mesa's software rasteriser, which draws where there is no graphics driver: on CI, in virtual machines and
/// through remote desktops. Other drivers don't read them.
/// </summary>
internal static class SoftwareRasteriser
{
    /// <summary>The variable that sets its number of threads, which is read as the first context is made.</summary>
    public const string ThreadsVariable = "LP_NUM_THREADS";

    /// <summary>
    /// Left to itself it starts a thread for each core and wakes them all for every batch of work, however small, which on
    /// a large machine costs more than the extra threads gain: with this many a whole screen is still drawn well within a
    /// frame.
    /// </summary>
    public const int MostThreads = 8;

    /// <summary>Sets the number of threads, unless the user did.</summary>
    public static void LimitThreads() =>
        SDL_setenv_unsafe(ThreadsVariable, $"{Math.Min(Environment.ProcessorCount, MostThreads)}", 0);
}
