/// <summary>A sink behind <see cref="Log"/>. The one-argument forms never interpret braces.</summary>
public interface ILog
{
    /// <summary>The path of the sink's file, if it writes one.</summary>
    string? file { get; }

    void Debug(string? format);
    void Debug(string format, object? p0);
    void Debug(string format, object? p0, object? p1);
    void Debug(string format, object? p0, object? p1, object? p2);
    void Debug(string format, params object?[] objs);

    void Warning(string? format);
    void Warning(string format, object? p0);
    void Warning(string format, object? p0, object? p1);
    void Warning(string format, object? p0, object? p1, object? p2);
    void Warning(string format, params object?[] objs);

    void Error(string? format);
    void Error(string format, object? p0);
    void Error(string format, object? p0, object? p1);
    void Error(string format, object? p0, object? p1, object? p2);
    void Error(string format, params object?[] objs);

    void Exception(Exception ex);
}
