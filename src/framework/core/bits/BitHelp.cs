namespace BF;

/// <summary>Single bits of plain values. Positions wrap at 32 (at 64 for a long), so a byte has none from 8 to 31.</summary>
public static class BitHelp
{
    public static bool Get(byte value, int pos) => Get((int)value, pos);

    public static bool Get(int value, int pos) => (value & (1 << pos)) != 0;

    public static bool Get(long value, int pos) => (value & (1L << pos)) != 0;

    public static byte Set(byte flag, int pos, bool value) => (byte)Set((int)flag, pos, value);

    public static int Set(int flag, int pos, bool value) => value ? flag | (1 << pos) : flag & ~(1 << pos);

    /// <summary>The smallest set with at least <paramref name="size"/> positions, all clear.</summary>
    public static IBit Create(int size) => size switch
    {
        <= 8 => new Int8Bit(),
        <= 16 => new Int16Bit(),
        <= 32 => new Int32Bit(),
        _ => new ArrayBit(size),
    };
}
