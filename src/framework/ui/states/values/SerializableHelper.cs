/*
 * Turns a kind number and little-endian bytes into a value. Reader decodes the built-in kinds
 * through length-checked helpers and passes other numbers to the nested Factory, where a
 * registered kind creates an object and fills it from a shared stream. ElementStateData calls
 * Reader on first use and keeps the result.
 */
using System.Buffers.Binary;
using System.Text;
using Vendrask.Engine;

namespace BF.SR;

/// <summary>Decodes the state values that templates store.</summary>
public static class SerializableHelper
{
    /// <summary>
    /// Templates store these numbers in the low six bits of the type byte, so changing one breaks
    /// existing data.
    /// </summary>
    public const byte FloatType = 2;
    public const byte IntType = 3;
    public const byte StringType = 4;
    public const byte Vector3Type = 5;
    public const byte Vector4Type = 6;
    public const byte Color32Type = 7;
    public const byte Color32sType = 8;
    public const byte Vector2Type = 9;
    public const byte SpriteType = 10;
    public const byte ByteType = 11;

    /// <summary>The value of kind <paramref name="type"/> that begins at <paramref name="start"/>.</summary>
    /// <exception cref="FormatException">The kind is unknown, or the data is too short for it.</exception>
    public static object? Reader(byte type, byte[] data, int start)
    {
        // A smooth value passes 4 as the start, to step over its duration.
        var bytes = data.AsSpan(start);
        // Text runs to the end of the data. A custom kind gets the whole array, so its reader
        // meets a smooth value's duration first.
        return type switch
        {
            FloatType => ReadFloat(bytes),
            IntType => BinaryPrimitives.ReadInt32LittleEndian(Word(bytes, 0)),
            StringType => Encoding.UTF8.GetString(bytes),
            Vector2Type => new Vector2(ReadFloat(bytes), ReadFloat(bytes, 1)),
            Vector3Type => new Vector3(ReadFloat(bytes), ReadFloat(bytes, 1), ReadFloat(bytes, 2)),
            Vector4Type => new Vector4(ReadFloat(bytes), ReadFloat(bytes, 1), ReadFloat(bytes, 2), ReadFloat(bytes, 3)),
            Color32Type => ReadColor(bytes, 0),
            Color32sType => new[] { ReadColor(bytes, 0), ReadColor(bytes, 1) },
            SpriteType => SpriteHelp.GetSpriteByGuid(Encoding.UTF8.GetString(bytes)),
            ByteType => Take(bytes, 0, 1)[0],
            _ => Factory.Read(type, data) ?? throw new FormatException($"SerializableHelper.Reader.type:{type} not find"),
        };
    }

    /// <summary>
    /// The index counts four-byte floats, not bytes: 2 reads bytes 8 to 11.
    /// </summary>
    internal static float ReadFloat(ReadOnlySpan<byte> bytes, int index = 0) =>
        BinaryPrimitives.ReadSingleLittleEndian(Word(bytes, index));

    private static Color32 ReadColor(ReadOnlySpan<byte> bytes, int index)
    {
        var rgba = Word(bytes, index);
        return new Color32(rgba[0], rgba[1], rgba[2], rgba[3]);
    }

    private static ReadOnlySpan<byte> Word(ReadOnlySpan<byte> bytes, int index) => Take(bytes, index * 4, 4);

    /// <summary>
    /// Checks before slicing, so short data ends in a FormatException: a Vector2 of 6 bytes fails
    /// at its second float, as 4 + 4 exceeds 6.
    /// </summary>
    private static ReadOnlySpan<byte> Take(ReadOnlySpan<byte> bytes, int start, int count) =>
        start + count <= bytes.Length ? bytes.Slice(start, count) : throw new FormatException("A state value is cut short.");

    /// <summary>The custom kinds. They share one reader, so values are decoded on the main thread only.</summary>
    public static class Factory
    {
        private const byte FirstKind = 10;
        /// <summary>
        /// The largest number that the six kind bits can hold.
        /// </summary>
        private const byte LastKind = 63;

        private static readonly Func<ICustomType>?[] sTypes = new Func<ICustomType>?[255];
        private static readonly BytesReaderStream sStream = new();
        private static readonly BinaryReader sReader = new(sStream);

        /// <summary>Registers a kind. One that is out of range or already taken is logged and refused.</summary>
        public static void Reg<T>() where T : ICustomType, new()
        {
            var kind = new T().type;
            if (kind is < FirstKind or > LastKind)
                Log.Error("{0} 类型:{1} 不合法!", typeof(T).Name, kind);
            else if (sTypes[kind] is { } taken)
                Log.Error("{0} 类型:{1} {2} 重复注册!", typeof(T).FullName, kind, Utility.GetDelegateInfo(taken));
            else
                sTypes[kind] = static () => new T();
        }

        internal static ICustomType? Read(byte kind, byte[] data)
        {
            // An unregistered kind gives null, which the outer Reader turns into a
            // FormatException.
            if (sTypes.ElementAtOrDefault(kind)?.Invoke() is not { } value)
                return null;

            // Also puts the shared stream back at the start, wherever the previous value left it.
            sStream.SetBytes(data);
            value.Reader(sReader);
            return value;
        }
    }
}
