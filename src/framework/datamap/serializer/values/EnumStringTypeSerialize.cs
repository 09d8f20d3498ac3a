using zeph.Nested;

namespace zeph;

/// <summary>Serializes an enumeration by its member's name, or by its number when it is no single member.</summary>
public sealed class EnumStringTypeSerialize(Type enumType) : ITypeSerialize
{
    public byte typeFlag => TypeFlags.enumStringType;

    public void WriteTo(object? value, IStream stream) => stream.WriteString(TextOf(value));

    public void MergeFrom(ref object? value, IStream stream) => value = Parse(stream.ReadString());

    public void WriteTo(object? value, AnyBase node) => node.baseValue = TextOf(value);

    public void MergeFrom(ref object? value, AnyBase node) => value = Parse(node.baseValue);

    public bool IsEquals(object x, object y) => x.Equals(y);

    private string? TextOf(object? value) => value is Enum member ? Enum.GetName(enumType, member) ?? member.ToString("D") : null;

    private object Parse(string? text) => Enum.ToObject(enumType, Str2Enum.To(text, enumType));
}
