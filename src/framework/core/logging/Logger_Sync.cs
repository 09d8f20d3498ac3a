using BF;
using Vendrask.Engine;

/// <summary>
/// A file logger that writes and flushes each record on the calling thread. If the file could not be opened, records are
/// discarded.
/// </summary>
public sealed class Logger_Sync : Logger.ILogger, IDisposable
{
    private readonly TextWriter m_streamWriter = TextWriter.Null;

    public Logger_Sync(string logfile)
    {
        file = logfile;
        try
        {
            // Console messages arrive on whichever thread wrote them.
            var (writer, path) = LogFile.Create(logfile);
            (m_streamWriter, file) = (TextWriter.Synchronized(writer), path);
        }
        catch (Exception error) when (FileSys.IsFailure(error))
        {
            return;
        }
        EngineConsole.MessageWritten += OnConsoleMessage;
    }

    public string file { get; }

    public void Log(LogLevel level, string? text)
    {
        m_streamWriter.Write($"tid:{Environment.CurrentManagedThreadId} {level}:{LogFile.Now} {text}\r\n");
        m_streamWriter.Flush();
    }

    public void LogCallback(string condition, string stackTrace, LogLevel type) =>
        Log(type, LogFile.ConsoleText(condition, stackTrace));

    /// <summary>Stops listening to the console and closes the file.</summary>
    public void Dispose()
    {
        EngineConsole.MessageWritten -= OnConsoleMessage;
        m_streamWriter.Dispose();
    }

    private void OnConsoleMessage(string text, string trace, ConsoleLevel level) => LogCallback(text, trace, (LogLevel)level);
}
