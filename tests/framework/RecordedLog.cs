/*
 * Log puts records from any thread into one concurrent queue, and the level properties filter that
 * queue anew on each enumeration. They therefore show what has arrived by then, in order of
 * arrival, and become empty after Clear.
 */
using System.Collections.Concurrent;

namespace Vendrask.Framework.Tests;

/// <summary>Keeps log records in memory instead of a file.</summary>
public sealed class RecordedLog : Logger.ILogger
{
    public ConcurrentQueue<(LogLevel Level, string Text)> Records { get; } = [];

    public IEnumerable<string> Texts => Records.Select(record => record.Text);

    public IEnumerable<string> Debugs => At(LogLevel.Log);

    public IEnumerable<string> Warnings => At(LogLevel.Warning);

    public IEnumerable<string> Errors => At(LogLevel.Error);

    /// <summary>Each is "Exception:" followed by the exception's full text.</summary>
    public IEnumerable<string> Exceptions => At(LogLevel.Exception);

    /// <summary>Errors and exceptions.</summary>
    public IEnumerable<string> Failures => At(LogLevel.Error, LogLevel.Exception);

    string Logger.ILogger.file => "";

    public void Clear() => Records.Clear();

    /// <summary>
    /// A null text is kept as an empty one, so readers of Records need no null check.
    /// </summary>
    void Logger.ILogger.Log(LogLevel level, string? text) => Records.Enqueue((level, text ?? ""));

    private IEnumerable<string> At(params LogLevel[] levels) =>
        Records.Where(record => levels.Contains(record.Level)).Select(record => record.Text);
}
