/// <summary>The level of a log record, written to the log file by name and numbered like the engine's console messages.</summary>
public enum LogLevel
{
    Error = 0,
    Assert = 1,
    Warning = 2,
    Log = 3,
    Exception = 4,
}
