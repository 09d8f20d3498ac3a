/// <summary>The sink that forwards to <see cref="Logger"/>, and so to the log file.</summary>
public sealed class LoggerInstance : ILog
{
    public string? file => Logger.file;

    public void Debug(string? format) => Logger.LogDebug(format);
    public void Debug(string format, object? p0) => Logger.LogDebug(format, p0);
    public void Debug(string format, object? p0, object? p1) => Logger.LogDebug(format, p0, p1);
    public void Debug(string format, object? p0, object? p1, object? p2) => Logger.LogDebug(format, p0, p1, p2);
    public void Debug(string format, params object?[] objs) => Logger.LogDebug(format, objs);

    public void Warning(string? format) => Logger.LogWarning(format);
    public void Warning(string format, object? p0) => Logger.LogWarning(format, p0);
    public void Warning(string format, object? p0, object? p1) => Logger.LogWarning(format, p0, p1);
    public void Warning(string format, object? p0, object? p1, object? p2) => Logger.LogWarning(format, p0, p1, p2);
    public void Warning(string format, params object?[] objs) => Logger.LogWarning(format, objs);

    public void Error(string? format) => Logger.LogError(format);
    public void Error(string format, object? p0) => Logger.LogError(format, p0);
    public void Error(string format, object? p0, object? p1) => Logger.LogError(format, p0, p1);
    public void Error(string format, object? p0, object? p1, object? p2) => Logger.LogError(format, p0, p1, p2);
    public void Error(string format, params object?[] objs) => Logger.LogError(format, objs);

    public void Exception(Exception ex) => Logger.LogException(ex);
}
