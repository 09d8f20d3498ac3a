using Vendrask.Engine;

namespace BF;

/// <summary>Starts logging to a file.</summary>
public static class LoggerCreate
{
    /// <summary>A file in the cache folder that is named after the present second.</summary>
    public static string FullPath =>
        FormattableString.Invariant($"{Application.CacheFolder}/Logger{Time.Now:yyyy-M-d-H-m-s}.log");

    /// <summary>Starts a new log file and sends every later log call to it.</summary>
    public static void Init()
    {
        EngineConsole.CaptureStackTraces(ConsoleLevel.Log, false);
        EngineConsole.CaptureStackTraces(ConsoleLevel.Warning, false);
        EngineConsole.CaptureStackTraces(ConsoleLevel.Error, true);
        EngineConsole.CaptureStackTraces(ConsoleLevel.Exception, true);

        Logger.Set(new Logger_RunningThread(FullPath, is_remove_file: false));
        Log.Set(new LoggerInstance());
    }
}
