using BF;
using Vendrask.Engine;

/// <summary>
/// Queues records from any thread, the engine's console messages among them, and writes them to a file on a background thread.
/// It never raises: once it has stopped, or if the file could not be opened, records are discarded.
/// </summary>
public class Logger_Thread
{
    private static readonly TimeSpan WriteInterval = TimeSpan.FromMilliseconds(200);

    private readonly List<Logger.LogData> m_poolList = [];
    private readonly Lock m_write_lock = new();
    private readonly ManualResetEventSlim stopRequested = new();
    private readonly Thread? m_thread;
    private List<Logger.LogData> m_writeList = [];

    /// <param name="logfile">The file to start. When there is one of that name already, a number is added to it.</param>
    /// <param name="is_remove_file">Whether to delete every file with the same extension from the folder first.</param>
    public Logger_Thread(string logfile, bool is_remove_file)
    {
        this.logfile = logfile;
        StreamWriter? opened = null;
        try
        {
            if (is_remove_file)
                DeleteOldFiles(logfile);
            (var writer, this.logfile) = LogFile.Create(logfile);
            opened = writer;
            m_thread = new Thread(() => UpdateThread(writer)) { Name = "Log writer", IsBackground = true };
            EngineConsole.MessageWritten += OnConsoleMessage;
            AppDomain.CurrentDomain.ProcessExit += OnProcessEnding;
            AppDomain.CurrentDomain.UnhandledException += OnProcessEnding;
            m_thread.Start();
        }
        catch (Exception)
        {
            // Whatever the failure, the caller gets a logger that discards its records.
            m_thread = null;
            Stop();
            if (opened is not null)
                Close(opened);
        }
    }

    public string logfile { get; set; }

    /// <summary>Whether records are still accepted.</summary>
    public bool IsRun => !stopRequested.IsSet;

    /// <summary>Whether no record is waiting for the writer.</summary>
    public bool IsEnd
    {
        get
        {
            lock (m_write_lock)
                return m_writeList.Count == 0;
        }
    }

    /// <summary>Whether the writer has finished, or never began.</summary>
    public bool IsThreadEnd => m_thread is not { IsAlive: true };

    public void LogInfo(LogLevel level, string? text)
    {
        if (!IsRun)
            return;

        var record = GetEmpty();
        record.level = level;
        record.text = text;
        record.time = DateTime.Now;
        record.threadid = Environment.CurrentManagedThreadId;
        lock (m_write_lock)
            m_writeList.Add(record);
    }

    public void LogCallback(string condition, string stackTrace, LogLevel type) =>
        LogInfo(type, LogFile.ConsoleText(condition, stackTrace));

    /// <summary>Stops accepting records, and returns when the queued ones are written and the file is closed.</summary>
    public void Release()
    {
        Stop();

        // The writer comes here itself when an exception escapes it, through the handler of unhandled ones.
        if (m_thread != Thread.CurrentThread)
            m_thread?.Join();
    }

    private static void DeleteOldFiles(string logfile)
    {
        var folder = Path.GetDirectoryName(Path.GetFullPath(logfile));
        if (Directory.Exists(folder))
            Array.ForEach(Directory.GetFiles(folder, "*" + Path.GetExtension(logfile)), File.Delete);
    }

    private void OnConsoleMessage(string text, string trace, ConsoleLevel level) => LogCallback(text, trace, (LogLevel)level);

    private void OnProcessEnding(object? sender, EventArgs args) => Release();

    private void Stop()
    {
        EngineConsole.MessageWritten -= OnConsoleMessage;
        AppDomain.CurrentDomain.ProcessExit -= OnProcessEnding;
        AppDomain.CurrentDomain.UnhandledException -= OnProcessEnding;
        stopRequested.Set();
    }

    private Logger.LogData GetEmpty()
    {
        lock (m_poolList)
        {
            if (m_poolList.TryGetLastAndRemove(out var record))
                return record;
        }
        return new Logger.LogData();
    }

    private void UpdateThread(StreamWriter writer)
    {
        try
        {
            WriteUntilStopped(writer);
        }
        catch (Exception)
        {
            // A full disk or a record too large to format: nothing is gained by trying again.
            Stop();
        }
        Close(writer);
    }

    private void WriteUntilStopped(StreamWriter writer)
    {
        List<Logger.LogData> batch = [];
        bool isLastPass;
        do
        {
            isLastPass = stopRequested.Wait(WriteInterval);
            lock (m_write_lock)
                (batch, m_writeList) = (m_writeList, batch);
            WriteAndRecycle(batch, writer);
        }
        while (!isLastPass);
    }

    private void WriteAndRecycle(List<Logger.LogData> batch, StreamWriter writer)
    {
        foreach (var record in batch)
        {
            writer.Write($"tid:{record.threadid} {record.level}:{record.Time} {record.text}\r\n");
            record.text = "";
        }
        writer.Flush();

        lock (m_poolList)
            m_poolList.AddRange(batch);
        batch.Clear();
    }

    private void Close(StreamWriter writer)
    {
        try
        {
            writer.Dispose();
        }
        catch (Exception error)
        {
            EngineConsole.Exception(error);
        }

        lock (m_poolList)
            m_poolList.Clear();
        lock (m_write_lock)
            m_writeList.Clear();
    }
}
