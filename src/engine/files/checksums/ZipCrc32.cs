using System.Buffers.Binary;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Runtime.Intrinsics;
using System.Runtime.Intrinsics.X86;
using ArmCrc32 = System.Runtime.Intrinsics.Arm.Crc32;

namespace Vendrask.Engine;

/// <summary>The CRC-32 of zip, gzip, PNG and IEEE 802.3, computed with the processor's carry-less multiply where it has one.</summary>
public static class ZipCrc32
{
    private const uint Polynomial = 0xEDB88320;
    private const int BlockSize = 16;
    private const int Lanes = 4;

    private static readonly uint[] Remainders = [.. Enumerable.Range(0, 256).Select(value => TimesPowerOfX((uint)value, 8))];

    private static readonly Vector128<ulong> OverOneBlock = FoldingFactors(BlockSize);
    private static readonly Vector128<ulong> OverAllLanes = FoldingFactors(BlockSize * Lanes);

    /// <summary>The remainder of each byte value.</summary>
    public static ReadOnlySpan<uint> Table => Remainders;

    /// <summary>The checksum of <paramref name="bytes"/> alone.</summary>
    public static uint Of(ReadOnlySpan<byte> bytes) => ~Advance(uint.MaxValue, bytes);

    /// <summary>One table step on a raw, uninverted register.</summary>
    public static uint Advance(uint register, byte value) => Remainders[(byte)(register ^ value)] ^ (register >> 8);

    /// <summary>Feeds <paramref name="bytes"/> to a raw, uninverted register.</summary>
    public static uint Advance(uint register, ReadOnlySpan<byte> bytes)
    {
        if (Pclmulqdq.IsSupported && bytes.Length >= BlockSize * Lanes)
        {
            register = AdvanceByFolding(register, MemoryMarshal.Cast<byte, Vector128<ulong>>(bytes));
            bytes = bytes[^(bytes.Length % BlockSize)..];
        }
        else if (ArmCrc32.Arm64.IsSupported)
        {
            for (; bytes.Length >= sizeof(ulong); bytes = bytes[sizeof(ulong)..])
                register = ArmCrc32.Arm64.ComputeCrc32(register, BinaryPrimitives.ReadUInt64LittleEndian(bytes));
        }

        foreach (byte value in bytes)
            register = Advance(register, value);
        return register;
    }

    /// <summary>
    /// Adding a block, multiplied by the right power of x, to a later block leaves the message's remainder as it is. That
    /// shrinks the message to one block, in four lanes so that no multiplication waits for the one before it.
    /// </summary>
    private static uint AdvanceByFolding(uint register, ReadOnlySpan<Vector128<ulong>> blocks)
    {
        var (a, b, c, d) = (blocks[0] ^ Vector128.CreateScalar((ulong)register), blocks[1], blocks[2], blocks[3]);
        for (blocks = blocks[Lanes..]; blocks.Length >= Lanes; blocks = blocks[Lanes..])
        {
            a = Fold(a, blocks[0], OverAllLanes);
            b = Fold(b, blocks[1], OverAllLanes);
            c = Fold(c, blocks[2], OverAllLanes);
            d = Fold(d, blocks[3], OverAllLanes);
        }

        var last = Fold(Fold(Fold(a, b, OverOneBlock), c, OverOneBlock), d, OverOneBlock);
        foreach (var block in blocks)
            last = Fold(last, block, OverOneBlock);
        return Advance(0, MemoryMarshal.AsBytes([last]));
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static Vector128<ulong> Fold(Vector128<ulong> earlier, Vector128<ulong> later, Vector128<ulong> factors) =>
        later ^ Pclmulqdq.CarrylessMultiply(earlier, factors, 0x00) ^ Pclmulqdq.CarrylessMultiply(earlier, factors, 0x11);

    /// <summary>The powers of x that carry the two halves of a block <paramref name="distance"/> bytes onward.</summary>
    private static Vector128<ulong> FoldingFactors(int distance)
    {
        const uint One = 1u << 31;

        // The product of two bit-reversed numbers comes out one place short, hence the shift.
        return Vector128.Create((ulong)TimesPowerOfX(One, distance * 8 + 32), TimesPowerOfX(One, distance * 8 - 32)) << 1;
    }

    private static uint TimesPowerOfX(uint remainder, int power)
    {
        for (int i = 0; i < power; i++)
            remainder = (remainder >> 1) ^ ((remainder & 1) * Polynomial);
        return remainder;
    }
}
