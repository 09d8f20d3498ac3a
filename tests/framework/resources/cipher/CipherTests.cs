/*
 * Checks the block cipher against a known result, then checks that random data enciphered as a
 * stream reads back through TeaStream.
 */
using CsCheck;
using Encrypt;

namespace Vendrask.Framework.Tests.Resources.Cipher;

public sealed class CipherTests
{
    [Fact]
    public void ABlockOfZerosUnderAKeyOfZerosGivesThePublishedValue()
    {
        var block = new byte[8];

        Tea.encrypt(block, 0, block.Length, new uint[4]);

        Assert.Equal((0x41EA3A0Au, 0x94BAA940u), (Tea.ReadInt32(block, 0), Tea.ReadInt32(block, 4)));
    }

    [Fact]
    public void AnEncipheredStreamReadsBackAndOnlyItsTailIsPlain() => Gen.Byte.Array[8, 9000].Sample(plain =>
    {
        var stream = new MemoryStream([.. plain]);
        Tea.EncryptStream(stream, 0, plain.Length, new byte[16]);
        var enciphered = stream.ToArray();

        Assert.NotEqual(plain[..8], enciphered[..8]);
        // Only whole blocks of eight are enciphered: of 21 bytes the last 5 stay plain, and of 24
        // none, as both slices are empty.
        Assert.Equal(plain[^(plain.Length % 8)..], enciphered[^(plain.Length % 8)..]);
        Assert.Equal(plain, new BinaryReader(new TeaStream(new MemoryStream(enciphered))).ReadBytes(plain.Length));
    });
}
