using System.Globalization;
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

    /// <summary>The runtime setting, shipped with the program, that gives <see cref="MostThreads"/>.</summary>
    public const string MostThreadsSetting = "Vendrask.SoftwareRasteriser.MostThreads";

    /// <summary>The most threads that it starts as the program ships, or null for as many as it likes.</summary>
    public static int? MostThreads =>
        AppContext.GetData(MostThreadsSetting) is string most ? int.Parse(most, CultureInfo.InvariantCulture) : null;

    /// <summary>Sets the number of threads, unless the user did.</summary>
    public static void LimitThreads()
    {
        if (MostThreads is { } most)
            SDL_setenv_unsafe(ThreadsVariable, $"{Math.Min(Environment.ProcessorCount, most)}", 0);
    }
}
