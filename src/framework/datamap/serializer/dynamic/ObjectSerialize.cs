using zeph.IL;
using zeph.Nested;

namespace zeph;

/// <summary>Serializes a value that is declared as <see cref="object"/>, after a description of its type.</summary>
public sealed partial class ObjectSerialize : ITypeSerialize
{
    public byte typeFlag => TypeFlags.objectType;

    public void WriteTo(object? value, IStream stream)
    {
        stream.WriteByte(Marker.Of(value));
        if (value is null)
            return;

        Describe(value).Write(stream);
        BinarySerializable.WriteTo(value, stream);
    }

    public void MergeFrom(ref object? value, IStream stream)
    {
        if (stream.ReadByte() == Marker.Null)
        {
            value = null;
            return;
        }

        Prepare(ref value, TypeDesc.Read(stream).GetCurrentType()).MergeFrom(ref value, stream);
    }

    public void WriteTo(object? value, AnyBase node)
    {
        node.valueType = Marker.Of(value);
        if (value is null)
            return;

        node.typeName = Describe(value).ToBase64();
        BinarySerializable.GetByInstance(value).WriteTo(value, node);
    }

    public void MergeFrom(ref object? value, AnyBase node)
    {
        if (node.valueType == Marker.Null)
        {
            value = null;
            return;
        }

        // A smart type shares the node, and has written its name over the description.
        var name = node.typeName ?? "";
        var type = Help.TryGetTypeByFullName(name, out var smart) ? smart : TypeDesc.CreateByBase64(name).GetCurrentType();
        Prepare(ref value, type).MergeFrom(ref value, node);
    }

    public bool IsEquals(object x, object y) => x.GetType() == typeof(object) ? x == y : BinarySerializable.IsEquip(x, y);

    private static TypeDesc Describe(object value) => value.GetType() == typeof(object)
        ? throw new NotSupportedException("A bare object has nothing that could be serialized.")
        : TypeDesc.Get(value.GetType());

    /// <summary>Makes the value one of the stored type, unless it is already, and returns that type's serializer.</summary>
    private static ITypeSerialize Prepare(ref object? value, Type? type)
    {
        if (type is null || type == typeof(object))
            throw new InvalidDataException("The stored type of an object is unknown.");

        if (value?.GetType() != type)
            value = Help.Create(type);
        return BinarySerializable.GetByType(type);
    }
}
