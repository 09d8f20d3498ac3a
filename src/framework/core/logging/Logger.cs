using System.Globalization;

/// <summary>
/// Turns each call into one finished text with a level and hands it to the file logger. Callable from any thread; without
/// a logger nothing is formatted.
/// </summary>
public static partial class Logger
{
    private static volatile ILogger? logger;

    /// <summary>Receives finished records.</summary>
    public interface ILogger
    {
        string file { get; }

        void Log(LogLevel level, string? text);
    }

    /// <summary>The path of the log file, or null while there is no logger.</summary>
    public static string? file => logger?.file;

    internal static ILogger? Current => logger;

    public static void Set(ILogger? log) => logger = log;

    public static void LogDebug(string? format) => logger?.Log(LogLevel.Log, format);
    public static void LogDebug(string format, object? p0) => Write(LogLevel.Log, format, p0);
    public static void LogDebug(string format, object? p0, object? p1) => Write(LogLevel.Log, format, p0, p1);
    public static void LogDebug(string format, object? p0, object? p1, object? p2) => Write(LogLevel.Log, format, p0, p1, p2);
    public static void LogDebug(string format, params object?[] objs) => Write(LogLevel.Log, format, args: objs);

    public static void LogWarning(string? format) => logger?.Log(LogLevel.Warning, format);
    public static void LogWarning(string format, object? p0) => Write(LogLevel.Warning, format, p0);
    public static void LogWarning(string format, object? p0, object? p1) => Write(LogLevel.Warning, format, p0, p1);
    public static void LogWarning(string format, object? p0, object? p1, object? p2) =>
        Write(LogLevel.Warning, format, p0, p1, p2);
    public static void LogWarning(string format, params object?[] objs) => Write(LogLevel.Warning, format, args: objs);

    public static void LogError(string? format) => logger?.Log(LogLevel.Error, format);
    public static void LogError(string format, object? p0) => Write(LogLevel.Error, format, p0);
    public static void LogError(string format, object? p0, object? p1) => Write(LogLevel.Error, format, p0, p1);
    public static void LogError(string format, object? p0, object? p1, object? p2) => Write(LogLevel.Error, format, p0, p1, p2);
    public static void LogError(string format, params object?[] objs) => Write(LogLevel.Error, format, args: objs);

    public static void LogException(Exception ex) => logger?.Log(LogLevel.Exception, "Exception:" + ex);

    private static void Write(LogLevel level, string format, params ReadOnlySpan<object?> args) =>
        logger?.Log(level, Format(format, args: args));

    /// <summary>Fills the placeholders; a format that does not fit its arguments comes back as it is.</summary>
    internal static string Format(string format, params ReadOnlySpan<object?> args)
    {
        try
        {
            return string.Format(CultureInfo.InvariantCulture, format, args);
        }
        catch (FormatException)
        {
            // Logging often runs inside error handling, where a second error would hide the first.
            return format;
        }
    }
}
