using Vendrask.Engine;

namespace zeph;

/// <summary>A stream of plain data. It refuses engine objects.</summary>
public sealed class DefaultStream : WRStream
{
    public DefaultStream(int capacity) : base(capacity)
    {
    }

    public DefaultStream(byte[] buffer) : base(buffer)
    {
    }

    /// <summary>A stream whose unread data is the whole array.</summary>
    public static DefaultStream CreateReader(byte[] bytes) => new(bytes) { WritePos = bytes.Length };

    public override void WriteEngineObject(EngineObject? value) => throw Refusal(nameof(WriteEngineObject));

    public override EngineObject? ReadEngineObject() => throw Refusal(nameof(ReadEngineObject));

    private static NotSupportedException Refusal(string operation) => new($"{operation} needs a {nameof(ComponentStream)}.");
}
