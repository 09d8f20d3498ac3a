namespace BF;

/// <summary>A window over a stream that stays its owner's. It is read where it stands; only seeking moves it.</summary>
public sealed class StreamOffset(Stream baseStream, long start, long length) : WindowStream(baseStream.Position + start, length)
{
    public Stream BaseStream { get; } = baseStream;

    public long StartPosition => Start;

    public override bool CanTimeout => BaseStream.CanTimeout;

    private protected override Stream Source => BaseStream;

    private protected override long LastSeekable => Length - 1;

    /// <summary>Moves the window; <paramref name="start"/> counts from where the base stream stands now.</summary>
    public void Reset(long start, long length) => Frame(BaseStream.Position + start, length);
}
