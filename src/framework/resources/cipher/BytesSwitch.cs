using System.Buffers.Binary;

namespace Encrypt;

/// <summary>Scrambles bytes in place through a permutation that follows from the product's key.</summary>
public static class BytesSwitch
{
    private static readonly byte[] encrypt = OrderBytesBy(Enciphered);
    private static readonly byte[] decrypt = OrderBytesBy(value => encrypt[value]);

    public static void Encrypt(byte[] bytes) => Substitute(bytes, encrypt);

    public static void Decrypt(byte[] bytes) => Substitute(bytes, decrypt);

    private static void Substitute(Span<byte> bytes, byte[] table)
    {
        foreach (ref var value in bytes)
            value = table[value];
    }

    private static byte[] OrderBytesBy(Func<byte, ulong> rank) =>
        [.. Enumerable.Range(0, 256).Select(value => (byte)value).OrderBy(rank)];

    private static ulong Enciphered(byte value)
    {
        byte[] block = [value, 0, 0, 0, 0, 0, 0, 0];
        Tea.encrypt(block, 0, block.Length, null);
        return BinaryPrimitives.ReadUInt64LittleEndian(block);
    }
}
