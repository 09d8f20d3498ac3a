using zeph.IL;
using zeph.Nested;

namespace zeph;

/// <summary>
/// Serializes a value of a <see cref="SmartAttribute"/> type, or of one derived from it, after its type's name. A stored null,
/// or a name that is not registered, leaves the current value as it is.
/// </summary>
public sealed class SmartSerializer(Type baseType) : ITypeSerialize
{
    private readonly AnyTypeSerialize baseTypeSerialize = new(baseType);

    public byte typeFlag => TypeFlags.smartType;

    public void WriteTo(object? value, IStream stream)
    {
        stream.WriteString(value?.GetType().FullName);
        if (value is not null)
            SerializerOf(value).WriteTo(value, stream);
    }

    public void MergeFrom(ref object? value, IStream stream) =>
        Prepare(ref value, stream.ReadString())?.MergeFrom(ref value, stream);

    public void WriteTo(object? value, AnyBase node)
    {
        node.typeName = value?.GetType().FullName ?? "";
        if (value is not null)
            SerializerOf(value).WriteTo(value, node);
    }

    public void MergeFrom(ref object? value, AnyBase node) => Prepare(ref value, node.typeName)?.MergeFrom(ref value, node);

    public bool IsEquals(object x, object y) => x.GetType() == y.GetType() && SerializerOf(x).IsEquals(x, y);

    private ITypeSerialize SerializerOf(object value) =>
        value.GetType() == baseType ? baseTypeSerialize : BinarySerializable.GetByInstance(value);

    /// <summary>Makes the value one of the named type and returns its serializer; null when there is nothing to merge.</summary>
    private ITypeSerialize? Prepare(ref object? value, string? name)
    {
        if (string.IsNullOrEmpty(name))
            return null;
        if (value is not null && value.GetType().FullName == name)
            return SerializerOf(value);
        if (Help.GetTypeByFullName(name) is not { } type)
            return null;

        // Only ever descending the hierarchy also ends any chain of smart types that name one another.
        if (!type.IsAssignableTo(baseType))
            throw new InvalidCastException($"{name} is no {baseType}.");
        return SerializerOf(value = Help.CreateInstaince(type));
    }
}
