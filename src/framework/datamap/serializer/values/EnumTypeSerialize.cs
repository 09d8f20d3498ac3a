using System.Globalization;
using zeph.Nested;

namespace zeph;

/// <summary>Serializes an enumeration by its number.</summary>
public sealed class EnumTypeSerialize(Type enumType) : ITypeSerialize
{
    public byte typeFlag => TypeFlags.enumType;

    // Within the range of an int the 64-bit encoding is the same as the 32-bit one, so wide enumerations lose nothing.
    public void WriteTo(object? value, IStream stream) => stream.WriteVarInt64(NumberOf(value));

    public void MergeFrom(ref object? value, IStream stream) => value = Enum.ToObject(enumType, stream.ReadVarInt64());

    public void WriteTo(object? value, AnyBase node) => node.baseValue = NumberOf(value).ToString(CultureInfo.InvariantCulture);

    public void MergeFrom(ref object? value, AnyBase node) =>
        value = Enum.ToObject(enumType, long.Parse(node.baseValue ?? "", CultureInfo.InvariantCulture));

    public bool IsEquals(object x, object y) => NumberOf(x) == NumberOf(y);

    private static long NumberOf(object? value) => Convert.GetTypeCode(value) switch
    {
        TypeCode.UInt64 => (long)Convert.ToUInt64(value, CultureInfo.InvariantCulture),
        TypeCode.UInt32 => (int)Convert.ToUInt32(value, CultureInfo.InvariantCulture),
        _ => Convert.ToInt64(value, CultureInfo.InvariantCulture),
    };
}
