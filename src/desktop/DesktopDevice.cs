using System.Globalization;
using SDL;
using Vendrask.Engine;
using static SDL.SDL3;

namespace Vendrask.Desktop;

/// <summary>The facts of the computer that the game runs on.</summary>
public sealed unsafe class DesktopDevice : IDevice
{
    /// <summary>Asking for the battery reads several files, and scripts may look at the facts in every frame.</summary>
    private const long BatteryPollMilliseconds = 30_000;

    private DeviceFacts facts = new()
    {
        Platform = OperatingSystem.IsWindows() ? PlatformKind.Windows
            : OperatingSystem.IsMacOS() ? PlatformKind.MacOS
            : PlatformKind.Linux,
        Language = PreferredLanguage(),
        Brand = ReadSystemFile("/sys/class/dmi/id/sys_vendor"),
        Model = ReadSystemFile("/sys/class/dmi/id/product_name"),
        SystemVersion = Environment.OSVersion.Version.Major,
        ProcessorMegahertz = ReadProcessorMegahertz(),
        MemoryMebibytes = SDL_GetSystemRAM(),
    };

    private long nextBatteryPoll;

    public DeviceFacts Facts
    {
        get
        {
            if (Environment.TickCount64 >= nextBatteryPoll)
                PollBattery();
            return facts;
        }
    }

    private static SystemLanguage LanguageOf(string? language, string? region) => (language, region) switch
    {
        ("zh", "TW" or "HK" or "MO" or "Hant") => SystemLanguage.ChineseTraditional,
        ("zh", null) => SystemLanguage.Chinese,
        ("zh", _) => SystemLanguage.ChineseSimplified,
        ("en" or "C" or "POSIX" or null, _) => SystemLanguage.English,
        _ => SystemLanguage.Unknown,
    };

    private static SystemLanguage PreferredLanguage()
    {
        int count;
        var locales = SDL_GetPreferredLocales(&count);
        var language = count > 0
            ? LanguageOf(PtrToStringUTF8(locales[0]->language), PtrToStringUTF8(locales[0]->country))
            : LanguageOf(null, null);
        SDL_free(locales);
        return language;
    }

    private static int ReadProcessorMegahertz()
    {
        var text = ReadSystemFile("/sys/devices/system/cpu/cpu0/cpufreq/cpuinfo_max_freq");
        if (int.TryParse(text, CultureInfo.InvariantCulture, out var kilohertz))
            return kilohertz / 1000;

        // Without frequency scaling, as in a virtual machine, the present frequency is the only one.
        return PresentMegahertz(ReadSystemFile("/proc/cpuinfo"));
    }

    /// <summary>
    /// The whole megahertz that the processor list gives first, in a line such as "cpu MHz\t\t: 2499.998", else 0. A plain
    /// scan: setting up a pattern for it took 4 to 8 ms of the start, before the first picture.
    /// </summary>
    internal static int PresentMegahertz(string processors)
    {
        const string Label = "cpu MHz";
        for (var at = processors.IndexOf(Label, StringComparison.Ordinal); at >= 0;
             at = processors.IndexOf(Label, at + 1, StringComparison.Ordinal))
        {
            var value = processors.AsSpan(at + Label.Length).TrimStart();
            if (!value.StartsWith(": ", StringComparison.Ordinal))
                continue;

            var digits = value[2..];
            var end = digits.IndexOfAnyExceptInRange('0', '9');
            if (end == 0)
                continue;
            var whole = end < 0 ? digits : digits[..end];
            return int.TryParse(whole, CultureInfo.InvariantCulture, out var megahertz) ? megahertz : 0;
        }
        return 0;
    }

    /// <summary>Empty where the system has no such file or keeps it to itself.</summary>
    private static string ReadSystemFile(string path)
    {
        try
        {
            return File.Exists(path) ? File.ReadAllText(path).Trim() : "";
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return "";
        }
    }

    private void PollBattery()
    {
        nextBatteryPoll = Environment.TickCount64 + BatteryPollMilliseconds;

        int percent;
        var isCharging = SDL_GetPowerInfo(null, &percent) == SDL_PowerState.SDL_POWERSTATE_CHARGING;
        var level = percent < 0 ? -1 : percent / 100f;
        if ((level, isCharging) != (facts.BatteryLevel, facts.IsCharging))
            facts = facts with { BatteryLevel = level, IsCharging = isCharging };
    }
}
