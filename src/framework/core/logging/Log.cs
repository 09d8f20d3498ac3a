/// <summary>
/// The logging facade, callable from any thread. It hands every call unchanged to one replaceable sink, and drops
/// everything until a sink is set. The one-argument forms never interpret braces.
/// </summary>
public static class Log
{
    private static volatile ILog? active = new EmptyLogInstance();

    /// <summary>Replaces the sink; null silences the facade.</summary>
    public static void Set(ILog? l) => active = l;

    /// <summary>Sends later calls to the engine's console.</summary>
    public static void SetEngine() => Set(new EngineLogInstance());

    public static void Debug(string? format) => active?.Debug(format);
    public static void Debug(string format, object? p0) => active?.Debug(format, p0);
    public static void Debug(string format, object? p0, object? p1) => active?.Debug(format, p0, p1);
    public static void Debug(string format, object? p0, object? p1, object? p2) => active?.Debug(format, p0, p1, p2);
    public static void Debug(string format, params object?[] objs) => active?.Debug(format, objs);

    public static void Warning(string? format) => active?.Warning(format);
    public static void Warning(string format, object? p0) => active?.Warning(format, p0);
    public static void Warning(string format, object? p0, object? p1) => active?.Warning(format, p0, p1);
    public static void Warning(string format, object? p0, object? p1, object? p2) => active?.Warning(format, p0, p1, p2);
    public static void Warning(string format, params object?[] objs) => active?.Warning(format, objs);

    public static void Error(string? format) => active?.Error(format);
    public static void Error(string format, object? p0) => active?.Error(format, p0);
    public static void Error(string format, object? p0, object? p1) => active?.Error(format, p0, p1);
    public static void Error(string format, object? p0, object? p1, object? p2) => active?.Error(format, p0, p1, p2);
    public static void Error(string format, params object?[] objs) => active?.Error(format, objs);

    public static void Exception(Exception ex) => active?.Exception(ex);
}
