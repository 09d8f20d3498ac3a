using System.Buffers.Binary;
using System.Globalization;
using BF;

namespace Encrypt;

/// <summary>
/// The Tiny Encryption Algorithm, block by block and in place. Bytes after the last whole block stay plain; a null key
/// stands for the product's key.
/// </summary>
public static class Tea
{
    internal const int BlockSize = 8;

    private const uint Delta = 0x9E3779B9;
    private const int Cycles = 32;

    private static readonly uint[] default_key = ParseKey(BuildSettings.CipherKey);

    private delegate void BlockFunction(Span<uint> block, ReadOnlySpan<uint> key);

    public static void encrypt(byte[] data, int start, int lenght, uint[]? key) => Apply(_encrypt, data, start, lenght, key);

    public static void decrypt(byte[] data, int start, int lenght, uint[]? key) => Apply(_decrypt, data, start, lenght, key);

    /// <summary>Enciphers one block of two words with a key of four.</summary>
    public static void _encrypt(Span<uint> block, ReadOnlySpan<uint> key)
    {
        var (y, z) = (block[0], block[1]);
        for (uint cycle = 1; cycle <= Cycles; cycle++)
        {
            y += Mix(z, cycle * Delta, key[0], key[1]);
            z += Mix(y, cycle * Delta, key[2], key[3]);
        }

        (block[0], block[1]) = (y, z);
    }

    /// <summary>Deciphers one block of two words with a key of four.</summary>
    public static void _decrypt(Span<uint> block, ReadOnlySpan<uint> key)
    {
        var (y, z) = (block[0], block[1]);
        for (uint cycle = Cycles; cycle > 0; cycle--)
        {
            z -= Mix(y, cycle * Delta, key[2], key[3]);
            y -= Mix(z, cycle * Delta, key[0], key[1]);
        }

        (block[0], block[1]) = (y, z);
    }

    /// <summary>Enciphers a region of a seekable stream with the product's key. The scratch must hold a block.</summary>
    public static void EncryptStream(Stream stream, int start, int lenght, byte[] scratch)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(scratch.Length, BlockSize);
        stream.Position = start;
        while (lenght > 0)
        {
            var count = Math.Min(WholeBlocks(scratch.Length), lenght);
            if (stream.ReadAtLeast(scratch.AsSpan(0, count), count, throwOnEndOfStream: false) < count)
                throw new EndOfStreamException("EncryptStream lenght not Enough");

            encrypt(scratch, 0, count, null);
            stream.Position -= count;
            stream.Write(scratch, 0, count);
            lenght -= count;
        }
    }

    public static uint ReadInt32(byte[] data, int offset) => BinaryPrimitives.ReadUInt32LittleEndian(data.AsSpan(offset));

    public static void Write(uint value, byte[] data, int offset) =>
        BinaryPrimitives.WriteUInt32LittleEndian(data.AsSpan(offset), value);

    internal static int WholeBlocks(int length) => length - length % BlockSize;

    private static uint Mix(uint word, uint sum, uint left, uint right) =>
        ((word << 4) + left) ^ (word + sum) ^ ((word >> 5) + right);

    private static void Apply(BlockFunction function, byte[] data, int start, int length, uint[]? key)
    {
        Span<uint> block = stackalloc uint[2];
        for (var at = start; at < start + WholeBlocks(length); at += BlockSize)
        {
            (block[0], block[1]) = (ReadInt32(data, at), ReadInt32(data, at + 4));
            function(block, key ?? default_key);
            Write(block[0], data, at);
            Write(block[1], data, at + 4);
        }
    }

    /// <summary>Each eight hexadecimal digits make a word. The build has checked that there are 32.</summary>
    private static uint[] ParseKey(string digits)
    {
        var key = new uint[digits.Length / 8];
        for (var word = 0; word < key.Length; word++)
            key[word] = uint.Parse(digits.AsSpan(word * 8, 8), NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture);
        return key;
    }
}
