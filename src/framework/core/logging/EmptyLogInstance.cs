/// <summary>The sink that discards everything.</summary>
public sealed class EmptyLogInstance : ILog
{
    public string? file => null;

    public void Debug(string? format) { }
    public void Debug(string format, object? p0) { }
    public void Debug(string format, object? p0, object? p1) { }
    public void Debug(string format, object? p0, object? p1, object? p2) { }
    public void Debug(string format, params object?[] objs) { }

    public void Warning(string? format) { }
    public void Warning(string format, object? p0) { }
    public void Warning(string format, object? p0, object? p1) { }
    public void Warning(string format, object? p0, object? p1, object? p2) { }
    public void Warning(string format, params object?[] objs) { }

    public void Error(string? format) { }
    public void Error(string format, object? p0) { }
    public void Error(string format, object? p0, object? p1) { }
    public void Error(string format, object? p0, object? p1, object? p2) { }
    public void Error(string format, params object?[] objs) { }

    public void Exception(Exception ex) { }
}
