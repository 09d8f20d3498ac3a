namespace zeph;

/// <summary>
/// Confines reading to the next length-prefixed body. On disposal it resumes at that body's end, come what may.
/// </summary>
internal readonly ref struct BodyLimit
{
    private readonly IStream stream;
    private readonly int bodyEnd;
    private readonly int outerEnd;

    public BodyLimit(IStream stream)
    {
        var length = RLStream.ReadLength(stream);
        (this.stream, bodyEnd, outerEnd) = (stream, stream.ReadPos + length, stream.WritePos);
        stream.WritePos = bodyEnd;
    }

    public void Dispose() => (stream.ReadPos, stream.WritePos) = (bodyEnd, outerEnd);
}
