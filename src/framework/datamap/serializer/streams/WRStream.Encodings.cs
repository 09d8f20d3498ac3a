/*
 * Turns primitive values into bytes and back on top of Append, which grows the buffer and advances
 * the write position, and Consume, which checks the unread size before it advances the read
 * position. Variable-length numbers of both widths funnel through one pair of 64-bit loops. Values
 * must be read in the order and with the kinds they were written, because the bytes carry no type
 * marks.
 */
using System.Text;
using static System.Buffers.Binary.BinaryPrimitives;

namespace zeph;

public abstract partial class WRStream
{
    public static readonly Encoding Utf8Encoding = Encoding.UTF8;

    private const byte MoreFollows = 0x80;
    private const byte ValueBits = 0x7F;

    /// <summary>
    /// Emits the low seven bits first, flagging each byte but the last: 300 becomes 0xAC, then
    /// 0x02. Zero skips the loop and still takes one byte.
    /// </summary>
    public void WriteRawVarint64(ulong value)
    {
        for (; value > ValueBits; value >>= 7)
            WriteByte((byte)(value | MoreFollows));
        WriteByte((byte)value);
    }

    public ulong ReadRawVarint64()
    {
        ulong value = 0;
        // Ten groups cover 64 bits; the tenth, at shift 63, contributes only its lowest bit. If it
        // still announces another byte, the loop ends and the data is rejected.
        for (var shift = 0; shift < 64; shift += 7)
        {
            var group = ReadRawByte();
            value |= (ulong)(group & ValueBits) << shift;
            if (group < MoreFollows)
                return value;
        }

        throw new InvalidDataException("Stream encountered a malformed varint.");
    }

    public void WriteRawVarint32(uint value) => WriteRawVarint64(value);

    /// <summary>Accepts up to ten bytes, since a negative value is sign-extended, and keeps the low 32 bits.</summary>
    public uint ReadRawVarint32() => (uint)ReadRawVarint64();

    /// <summary>
    /// Widening to long keeps the sign, and reading back the low 32 bits restores it.
    /// </summary>
    public void WriteVarInt32(int value) => WriteVarInt64(value);
    public int ReadVarInt32() => (int)ReadRawVarint32();

    public void WriteVarUInt32(uint value) => WriteRawVarint32(value);
    public uint ReadVarUInt32() => ReadRawVarint32();

    public void WriteVarInt64(long value) => WriteRawVarint64((ulong)value);
    public long ReadVarInt64() => (long)ReadRawVarint64();

    public void WriteVarUInt64(ulong value) => WriteRawVarint64(value);
    public ulong ReadVarUInt64() => ReadRawVarint64();

    public void WriteByte(byte value) => Append(sizeof(byte))[0] = value;
    public byte ReadByte() => ReadRawByte();

    public void WriteSByte(sbyte value) => WriteByte((byte)value);
    public sbyte ReadSByte() => (sbyte)ReadRawByte();

    public void WriteShort(short value) => WriteInt16LittleEndian(Append(sizeof(short)), value);
    public short ReadShort() => ReadInt16LittleEndian(Consume(sizeof(short)));

    public void WriteUShort(ushort value) => WriteShort((short)value);
    public ushort ReadUShort() => (ushort)ReadShort();

    public void WriteChar(char value) => WriteUShort(value);
    public char ReadChar() => (char)ReadUShort();

    public void WriteInt32(int value) => WriteInt32LittleEndian(Append(sizeof(int)), value);
    public int ReadInt32() => ReadInt32LittleEndian(Consume(sizeof(int)));

    public void WriteUInt32(uint value) => WriteInt32((int)value);
    public uint ReadUInt32() => (uint)ReadInt32();

    public void WriteLong(long value) => WriteInt64LittleEndian(Append(sizeof(long)), value);
    public long ReadLong() => ReadInt64LittleEndian(Consume(sizeof(long)));

    public void WriteULong(ulong value) => WriteLong((long)value);
    public ulong ReadULong() => (ulong)ReadLong();

    public void WriteFloat(float value) => WriteSingleLittleEndian(Append(sizeof(float)), value);
    public float ReadFloat() => ReadSingleLittleEndian(Consume(sizeof(float)));

    public void WriteDouble(double value) => WriteDoubleLittleEndian(Append(sizeof(double)), value);
    public double ReadDouble() => ReadDoubleLittleEndian(Consume(sizeof(double)));

    public void WriteString(string? value)
    {
        // The count is in bytes, not characters, so "é" is preceded by 2. Null gives an empty span
        // and so a single zero byte.
        var length = Utf8Encoding.GetByteCount(value.AsSpan());
        WriteVarInt32(length);
        Utf8Encoding.GetBytes(value.AsSpan(), Append(length));
    }

    /// <summary>
    /// Consume rejects a negative count, or one beyond the unread bytes, before anything is
    /// decoded.
    /// </summary>
    public string ReadString() => Utf8Encoding.GetString(Consume(ReadVarInt32()));
}
