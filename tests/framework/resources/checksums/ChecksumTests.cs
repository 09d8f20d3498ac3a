/*
 * Checks the checksum routines against known values for the digits 1 to 9, and against each other
 * on random input. The remaining tests cover a stored two-byte checksum and the checksum of a file
 * that is handed on open.
 */
using Codec.Checksums;
using CsCheck;

namespace Vendrask.Framework.Tests.Resources.Checksums;

public sealed class ChecksumTests : FrameworkTest
{
    private static readonly byte[] CheckInput = [.. "123456789"u8];

    [Fact]
    public void ChecksumsGiveTheirPublishedCheckValues()
    {
        Assert.Equal(0xCBF43926, CRC32.Of(CheckInput));
        Assert.Equal(0x4B37, CRC16.Calc(CheckInput, 0, 9, 0xFFFF));
        Assert.Equal(0xCE3C, CRC16.crc_ccitt(CheckInput, 0, 9, new byte[2], 0));
        Assert.Equal("25f9e794323b453885f5181f1b624d0b", Md5.MD5Encode("123456789"));
    }

    [Fact]
    public void ACrc32IsTheSameHoweverItsInputIsSplit() =>
        Gen.Select(Gen.Byte.Array[0, 700], Gen.Int[0, 700]).Sample((bytes, cut) =>
        {
            CRC32 inTwo = new(), byteWise = new();
            // The cut is drawn apart from the length, so it is clamped: 300 bytes with a cut of
            // 500 become 300 and none.
            cut = Math.Min(cut, bytes.Length);
            inTwo.Update(bytes, 0, cut);
            inTwo.Update(bytes, cut, bytes.Length - cut);
            foreach (var value in bytes)
                byteWise.Update(value);
            Assert.Equal(byteWise.Value, inTwo.Value);
        });

    [Fact]
    public void ACrc16NoticesAChange()
    {
        var stored = new byte[2];
        CRC16.crc_ccitt(CheckInput, 0, 9, stored, 0);

        // Despite its name, crc_diff returns true when the data matches the stored checksum.
        Assert.True(CRC16.crc_diff(CheckInput, 0, 9, stored, 0));
        Assert.False(CRC16.crc_diff(CheckInput, 0, 8, stored, 0));
    }

    [Fact]
    public void AChecksummedFileIsHandedOverRewoundAndAMissingOneIsLogged()
    {
        var checksum = CRC_32.GetStreamAndCrc32(Folder.Write("digits", CheckInput), out var file);
        // Reading '1' first shows that the stream was rewound after the checksum had consumed it.
        using (file)
            Assert.Equal((0xCBF43926, '1'), (checksum, file?.ReadByte()));

        Assert.Equal((0u, null), (CRC_32.GetStreamAndCrc32(Folder["missing"], out file), file));
        Assert.Single(Logs.Exceptions);
    }
}
