/*
 * Checks the binary reader and writer extensions against bytes written out as hex. Written turns
 * what a callback writes into hex, and Reader turns hex back into a reader, over a stream that can
 * seek or one that cannot. The tests cover variable-length integers, counted lists with true and
 * false counts, and colours.
 */
using System.IO.Compression;

namespace Vendrask.Framework.Tests.Core;

public class BinaryTests
{
    [Theory]
    [InlineData(0, "00")]
    [InlineData(127, "7F")]
    [InlineData(300, "AC02")]
    [InlineData(16384, "808001")]
    [InlineData(-1, "FFFFFFFF0F")]
    public void IntegersAreStoredInGroupsOfSevenBits(int value, string hex)
    {
        // Called as static methods because the framework's own instance methods of the same name
        // would win. For 300 the low seven bits give 2C, plus the continuation bit AC, and the
        // rest gives 02.
        Assert.Equal(hex, Written(writer => BinaryWRExtensions.Write7BitEncodedInt(writer, value)));
        Assert.Equal(value, BinaryWRExtensions.Read7BitEncodedInt(Reader(hex)));
    }

    [Fact]
    public void BothWidthsReadUpToTenBytes()
    {
        var minusOne = Written(writer => writer.Write7BitEncodedLong(-1));
        // One reader takes all three, so each read must stop at the right byte. The 32-bit read
        // consumes all ten bytes of the long -1 and drops the bits above 32, as it does for the
        // surplus bits of the final 7F.
        var reader = Reader(minusOne + minusOne + "FFFFFFFF7F");
        Assert.Equal(uint.MaxValue, reader.Read7BitEncodedUInt());
        Assert.Equal(-1, reader.Read7BitEncodedLong());
        Assert.Equal(uint.MaxValue, reader.Read7BitEncodedUInt());

        var tooLong = new string('F', 20) + "01";
        Assert.Equal("Format_Bad7BitInt32", Assert.Throws<FormatException>(() => Reader(tooLong).Read7BitEncodedUInt()).Message);
        Assert.Equal("Format_Bad7BitInt64", Assert.Throws<FormatException>(() => Reader(tooLong).Read7BitEncodedLong()).Message);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ListsAreReadWholeAndAFalseCountAllocatesNothingLarge(bool canSeek)
    {
        var points = Enumerable.Range(0, 700).Select(i => new Vector2(i, -i)).ToArray();
        Assert.Equal(points, Reader(Written(writer => writer.WriteVector2s(points)), canSeek).ReaderVector2s());
        Assert.Equal([5, 6], Reader("03050605", canSeek).ReadSetInts());

        // The counts are 268435455 and -1 in 32 bits, with a single byte behind them. The read
        // must fail at the end of the data before it reserves room for such a count.
        foreach (var count in new[] { "FFFFFF7F", "FFFFFFFF0F" })
        {
            var allocated = Allocations.WhenWarm(runs: 1, action: () =>
            {
                Assert.Throws<EndOfStreamException>(() => Reader(count + "01", canSeek).ReadInts());
                Assert.Throws<EndOfStreamException>(() => Reader(count + "01", canSeek).ReaderVector2s());
            });
            Assert.InRange(allocated, 0, 1 << 20);
        }
    }

    [Fact]
    public void EmptyListsNeedNoObjectOfTheirOwn()
    {
        Assert.Equal("00", Written(writer => writer.WriteVector2s(null)));
        Assert.Same(ArrayEmpty<int>.Get(), Reader("00").ReadInts());
        Assert.Null(Reader("00").ReadSetInts());
    }

    [Fact]
    public void AColourIsStoredBlueFirstAfterAnIgnoredByte()
    {
        var step = BitConverter.Int32BitsToSingle(0x3B808081);

        // 7F is skipped, then 33 is blue, 66 green and 99 red; alpha is 1 regardless.
        Assert.Equal(new Color(0x99 * step, 0x66 * step, 0x33 * step, 1), Reader("7F336699").ReadColor());
    }

    private static string Written(Action<BinaryWriter> write)
    {
        var stream = new MemoryStream();
        write(new BinaryWriter(stream));
        return Convert.ToHexString(stream.ToArray());
    }

    private static BinaryReader Reader(string hex, bool canSeek = true)
    {
        var bytes = Convert.FromHexString(hex);
        if (canSeek)
            return new BinaryReader(new MemoryStream(bytes));

        var packed = new MemoryStream();
        // The packer must be disposed before ToArray, as that writes the last compressed block.
        using (var packer = new DeflateStream(packed, CompressionMode.Compress))
            packer.Write(bytes);
        return new BinaryReader(new DeflateStream(new MemoryStream(packed.ToArray()), CompressionMode.Decompress));
    }
}
