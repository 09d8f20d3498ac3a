using zeph;

namespace Vendrask.Framework.Tests.DataMap;

public sealed class StreamTests : FrameworkTest
{
    [Theory]
    [InlineData(0, "00")]
    [InlineData(127, "7F")]
    [InlineData(200, "C801")]
    [InlineData(16384, "808001")]
    public void AScopePutsTheLengthBeforeItsBodyEvenInAFullBuffer(int length, string prefix)
    {
        var body = Enumerable.Range(1, length).Select(i => (byte)i).ToArray();
        var stream = new DefaultStream(0);

        using (new RLStream(stream))
            stream.WriteRawBytes(body, 0, length);

        Assert.Equal([.. Convert.FromHexString(prefix), .. body], stream.GetBytes());
    }

    [Fact]
    public void ReadingResumesAtABodysEndWhetherItStoppedShortOrFailed()
    {
        var stream = DefaultStream.CreateReader([2, 1, 1, 3, 1, 1, 1, 42]);

        RLStream.MergeFrom(stream, body => body.ReadByte());
        RLStream.MergeFrom(stream, body => body.ReadInt32());

        Assert.Equal([42], stream.GetBytes());
        Assert.Single(Logs.Exceptions);
    }

    [Fact]
    public void BadReadsAndMovesFail()
    {
        var stream = DefaultStream.CreateReader([.. Enumerable.Repeat((byte)0x80, 13)]);

        Assert.Equal("Stream encountered a malformed varint.", Assert.Throws<InvalidDataException>(() =>
            stream.ReadVarInt32()).Message);
        Assert.Throws<IndexOutOfRangeException>(() => stream.ReadInt32());
        Assert.Throws<IndexOutOfRangeException>(() => stream.ReadRawBytes(int.MaxValue));
        Assert.Throws<InvalidDataException>(() => stream.ReadRawBytes(-1));
        Assert.Equal(3, stream.ReadSize);
        Assert.Throws<NotSupportedException>(() => stream.WriteEngineObject(null));
        Assert.Throws<ArgumentOutOfRangeException>(() => stream.MoveWritePos(-100, 1));
    }

    [Fact]
    public void AComponentStreamListsEachExistingObjectOnce()
    {
        SceneObject kept = new("kept"), gone = new("gone");
        gone.DestroyNow();
        var stream = new ComponentStream(0, []);

        foreach (var value in new[] { kept, null, gone, kept })
            stream.WriteEngineObject(value);

        Assert.Equal([1, 0, 0, 1], stream.GetBytes());
        Assert.Equal([kept], stream.objs);
        Assert.Equal((kept, null), (stream.ReadEngineObject(), stream.ReadEngineObject()));
    }

    [Fact]
    public void AComponentStreamWritesNamesInFullAndReadsThemByNumberToo()
    {
        ConstString.Init(new MemoryStream([2, 0, 1, (byte)'a', 1, (byte)'b']));
        var stream = new ComponentStream(0, []);

        stream.WriteFieldName("hp");
        stream.WriteShort(1);

        Assert.Equal("FFFF0268700100", Convert.ToHexString(stream.GetBytes()));
        Assert.Equal(("hp", "b"), (stream.ReadFieldName(), stream.ReadFieldName()));
        Assert.Equal(["WriteFieldName:hp不存在!"], Logs.Errors);
    }
}
