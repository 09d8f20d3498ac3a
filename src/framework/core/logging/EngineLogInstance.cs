using Vendrask.Engine;

/// <summary>The sink that writes to the engine's console.</summary>
public sealed class EngineLogInstance : ILog
{
    public string? file => null;

    public void Debug(string? format) => EngineConsole.Log(format);
    public void Debug(string format, object? p0) => Debug(Logger.Format(format, p0));
    public void Debug(string format, object? p0, object? p1) => Debug(Logger.Format(format, p0, p1));
    public void Debug(string format, object? p0, object? p1, object? p2) => Debug(Logger.Format(format, p0, p1, p2));
    public void Debug(string format, params object?[] objs) => Debug(Logger.Format(format, args: objs));

    public void Warning(string? format) => EngineConsole.Warning(format);
    public void Warning(string format, object? p0) => Warning(Logger.Format(format, p0));
    public void Warning(string format, object? p0, object? p1) => Warning(Logger.Format(format, p0, p1));
    public void Warning(string format, object? p0, object? p1, object? p2) => Warning(Logger.Format(format, p0, p1, p2));
    public void Warning(string format, params object?[] objs) => Warning(Logger.Format(format, args: objs));

    public void Error(string? format) => EngineConsole.Error(format);
    public void Error(string format, object? p0) => Error(Logger.Format(format, p0));
    public void Error(string format, object? p0, object? p1) => Error(Logger.Format(format, p0, p1));
    public void Error(string format, object? p0, object? p1, object? p2) => Error(Logger.Format(format, p0, p1, p2));
    public void Error(string format, params object?[] objs) => Error(Logger.Format(format, args: objs));

    public void Exception(Exception ex) => EngineConsole.Exception(ex);
}
