using System.Buffers.Binary;

/// <summary>CRC-16/MODBUS and CRC-16/GSM.</summary>
public static class CRC16
{
    // The names follow the order on the wire, where MODBUS sends the register's low byte first.
    private static readonly byte[] crc16_tab_h = Table(value => (byte)ModbusRemainder(value));
    private static readonly byte[] crc16_tab_l = Table(value => (byte)(ModbusRemainder(value) >> 8));
    private static readonly ushort[] ccitt_table = Table(CcittRemainder);

    /// <summary>CRC-16/MODBUS of a range, continuing from <paramref name="preval"/>; 0xFFFF starts a new checksum.</summary>
    public static ushort Calc(byte[] data, int offset, int len, ushort preval)
    {
        int low = preval & 0xFF, high = preval >> 8;
        foreach (byte value in data.AsSpan(offset, len))
            (low, high) = (high ^ crc16_tab_h[value ^ low], crc16_tab_l[value ^ low]);
        return (ushort)((high << 8) | low);
    }

    /// <summary>Stores the CRC-16/MODBUS of a range at <paramref name="start"/>, high byte first.</summary>
    public static ushort Calc(byte[] data, int offset, int len, byte[] output, int start, ushort preval)
    {
        ushort crc = Calc(data, offset, len, preval);
        BinaryPrimitives.WriteUInt16BigEndian(output.AsSpan(start), crc);
        return crc;
    }

    /// <summary>Stores the CRC-16/GSM of a range at <paramref name="start"/>, low byte first.</summary>
    public static ushort crc_ccitt(byte[] data, int startpos, int len, byte[] output, int start)
    {
        ushort crc = Gsm(data.AsSpan(startpos, len));
        BinaryPrimitives.WriteUInt16LittleEndian(output.AsSpan(start), crc);
        return crc;
    }

    /// <summary>True when the two bytes at <paramref name="start"/> are the CRC-16/GSM of the range, low byte first.</summary>
    public static bool crc_diff(byte[] data, int startpos, int len, byte[] stored, int start) =>
        BinaryPrimitives.ReadUInt16LittleEndian(stored.AsSpan(start)) == Gsm(data.AsSpan(startpos, len));

    private static ushort Gsm(ReadOnlySpan<byte> bytes)
    {
        ushort register = 0;
        foreach (byte value in bytes)
            register = (ushort)((register << 8) ^ ccitt_table[(register >> 8) ^ value]);
        return (ushort)~register;
    }

    private static T[] Table<T>(Func<int, T> entry) => [.. Enumerable.Range(0, 256).Select(entry)];

    private static int ModbusRemainder(int value)
    {
        for (int bit = 0; bit < 8; bit++)
            value = (value >> 1) ^ ((value & 1) * 0xA001);
        return value;
    }

    private static ushort CcittRemainder(int value)
    {
        var register = (ushort)(value << 8);
        for (int bit = 0; bit < 8; bit++)
            register = (ushort)((register << 1) ^ ((register >> 15) * 0x1021));
        return register;
    }
}
