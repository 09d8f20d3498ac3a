/// <summary>The threaded file logger as the sink of <see cref="Logger"/>.</summary>
public class Logger_RunningThread(string file, bool is_remove_file) : Logger_Thread(file, is_remove_file), Logger.ILogger
{
    public string file => logfile;

    public void Log(LogLevel level, string? text) => LogInfo(level, text);
}
