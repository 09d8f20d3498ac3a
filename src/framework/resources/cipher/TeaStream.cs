using Vendrask.Engine;

namespace Encrypt;

/// <summary>
/// Deciphers a stream from where it stands, and closes it at the end. A read that can't be met in full gives 0, so ask only
/// for bytes that are known to be there and put no buffering stream on top.
/// </summary>
public sealed class TeaStream(Stream baseInputStream) : ReadOnlyStream
{
    private readonly DecryptInputBuffer inf = new(baseInputStream);

    public override bool CanRead => baseInputStream.CanRead;

    public override bool CanSeek => false;

    public override long Length => baseInputStream.Length;

    /// <summary>The source's position, which runs ahead of the bytes handed out.</summary>
    public override long Position
    {
        get => baseInputStream.Position;
        set => throw new NotSupportedException("TeaStream Position not supported");
    }

    public override int Read(Span<byte> buffer) => inf.Read(buffer);

    public override void Flush() => baseInputStream.Flush();

    public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException("Seek not supported");

    public override void SetLength(long value) => throw new NotSupportedException("TeaStream SetLength not supported");

    public override void Write(byte[] buffer, int offset, int count) =>
        throw new NotSupportedException("TeaStream Write not supported");

    public override void WriteByte(byte value) => throw new NotSupportedException("TeaStream WriteByte not supported");

    public override IAsyncResult BeginWrite(byte[] buffer, int offset, int count, AsyncCallback? callback, object? state) =>
        throw new NotSupportedException("TeaStream BeginWrite not supported");

    protected override void Dispose(bool disposing)
    {
        if (disposing)
            baseInputStream.Dispose();
        base.Dispose(disposing);
    }
}
