using Vendrask.Engine;

namespace BF;

/// <summary>Packs small values into one key, and unpacks them again.</summary>
public static class CombineKey
{
    /// <summary>The text's hash in the high half, y from bit 28 and z from bit 0. Neither number may be negative.</summary>
    public static long Combine(string x, int y, int z) => Combine(x, z) | (long)y << 28;

    /// <summary>The text's hash in the high half and y, which may not be negative, in the low half.</summary>
    public static long Combine(string x, int y)
    {
        long low = y;
        return (long)KVString.GetHashCode(x) << 32 | low;
    }

    /// <summary>x in the high half, y in the low half.</summary>
    public static long Combine(int x, int y) => (long)x << 32 | (uint)y;

    public static void SplitInt(long value, out int x, out int y) => (x, y) = ((int)(value >> 32), (int)value);

    /// <summary>x from bit 32, y from bit 16 and z from bit 0. A negative y or z sets every bit above it.</summary>
    public static long Combine(short x, short y, short z)
    {
        long low = z;
        return (long)x << 32 | (long)y << 16 | low;
    }

    /// <summary>x in the high byte, y in the low byte.</summary>
    public static short CombineByte(byte x, byte y) => (short)(x << 8 | y);

    public static short CombineByte(Vector2Int p) => CombineByte((byte)p.x, (byte)p.y);

    public static void SplitByte(short value, out byte x, out byte y) => (x, y) = ((byte)(value >> 8), (byte)value);

    public static Vector2Int SplitByteV2(short value)
    {
        SplitByte(value, out var x, out var y);
        return new Vector2Int(x, y);
    }

    /// <summary>x in the highest byte, w in the lowest.</summary>
    public static int Combine4Byte(byte x, byte y, byte z, byte w) => x << 24 | y << 16 | z << 8 | w;

    public static void Split4Byte(int value, out byte x, out byte y, out byte z, out byte w) =>
        (x, y, z, w) = ((byte)(value >> 24), (byte)(value >> 16), (byte)(value >> 8), (byte)value);

    /// <summary>x in the low half, y in the high half: the reverse of the other forms.</summary>
    public static int CombineInt(short x, short y) => (ushort)x | y << 16;

    public static void SplitShort(int value, out short x, out short y) => (x, y) = ((short)value, (short)(value >> 16));

    /// <summary>x in the low four bits, y above them.</summary>
    public static int Combine4Int(int x, int y) => x | y << 4;

    public static void Split4Int(int value, out int x, out int y) => (x, y) = (value & 0xF, value >>> 4);
}
