using System.Diagnostics;

namespace Vendrask.Engine;

/// <summary>Where the engine and its scripts report. Any thread may use it.</summary>
public static class EngineConsole
{
    private static readonly bool[] CapturesStack = new bool[Enum.GetValues<ConsoleLevel>().Length];

    [ThreadStatic]
    private static bool isNotifying;

    /// <summary>Raised on the writing thread with a message's text, its stack trace (or "") and its level.</summary>
    public static event Action<string, string, ConsoleLevel>? MessageWritten;

    public static void Log(object? message) => Write(ConsoleLevel.Log, message);

    public static void Warning(object? message) => Write(ConsoleLevel.Warning, message);

    public static void Error(object? message) => Write(ConsoleLevel.Error, message);

    public static void Exception(Exception error)
    {
        var trace = error.InnerException is { } cause ? $"{error.StackTrace}\nCaused by {cause}" : error.StackTrace;
        Notify($"{error.GetType().Name}: {error.Message}", trace ?? "", ConsoleLevel.Exception);
    }

    public static void Write(ConsoleLevel level, object? message)
    {
        var trace = CapturesStack[(int)level] ? new StackTrace(skipFrames: 1).ToString() : "";
        Notify(FormattableString.Invariant($"{message ?? "null"}"), trace, level);
    }

    /// <summary>Chooses whether messages of a level carry their caller's stack. Exceptions always bring their own.</summary>
    public static void CaptureStackTraces(ConsoleLevel level, bool capture) => CapturesStack[(int)level] = capture;

    /// <summary>Runs foreign code so that an error in it is reported here and ends nothing else.</summary>
    public static void Guard(Action action) => Guard(action, static action => action());

    /// <summary>Like <see cref="Guard(Action)"/>, with no closure to allocate. False after an error.</summary>
    public static bool Guard<TState>(TState state, Action<TState> action)
    {
        try
        {
            action(state);
            return true;
        }
        catch (Exception error)
        {
            Exception(error);
            return false;
        }
    }

    private static void Notify(string text, string trace, ConsoleLevel level)
    {
        // A listener that writes to the console would otherwise call itself for ever.
        if (isNotifying)
            return;

        isNotifying = true;
        try
        {
            MessageWritten?.Invoke(text, trace, level);
        }
        finally
        {
            isNotifying = false;
        }
    }
}
