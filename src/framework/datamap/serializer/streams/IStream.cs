using Vendrask.Engine;

namespace zeph;

/// <summary>
/// A growing buffer with a read and a write position; the unread data lies between them. "Var" numbers take seven bits to a
/// byte, lowest first; all others are little-endian and of fixed width.
/// </summary>
public interface IStream
{
    int WritePos { get; set; }

    int ReadPos { get; set; }

    /// <summary>The bytes that can be written before the buffer has to grow.</summary>
    int WriteRemain { get; }

    /// <summary>The number of unread bytes.</summary>
    int ReadSize { get; }

    void WriteFieldName(string name);
    string ReadFieldName();

    /// <summary>A negative value takes ten bytes.</summary>
    void WriteVarInt32(int value);
    int ReadVarInt32();

    void WriteVarUInt32(uint value);
    uint ReadVarUInt32();

    void WriteVarInt64(long value);
    long ReadVarInt64();

    void WriteVarUInt64(ulong value);
    ulong ReadVarUInt64();

    void WriteInt32(int value);
    int ReadInt32();

    void WriteUInt32(uint value);
    uint ReadUInt32();

    void WriteSByte(sbyte value);
    sbyte ReadSByte();

    void WriteByte(byte value);
    byte ReadByte();

    void WriteChar(char value);
    char ReadChar();

    void WriteLong(long value);
    long ReadLong();

    void WriteULong(ulong value);
    ulong ReadULong();

    void WriteShort(short value);
    short ReadShort();

    void WriteUShort(ushort value);
    ushort ReadUShort();

    void WriteFloat(float value);
    float ReadFloat();

    void WriteDouble(double value);
    double ReadDouble();

    /// <summary>The UTF-8 bytes after their count. Null is written as the empty text.</summary>
    void WriteString(string? value);
    string ReadString();

    void WriteEngineObject(EngineObject? value);
    EngineObject? ReadEngineObject();

    /// <summary>A copy of the unread bytes.</summary>
    byte[] GetBytes();

    /// <summary>Shifts the <paramref name="count"/> bytes at the write position forward. The position itself stays.</summary>
    void MoveWritePos(int offset, int count);
}
