using zeph.IL;
using zeph.Nested;

namespace zeph;

/// <summary>
/// Serializes a handle on an object of any logic type, after that type's name. An empty one reads back as null.
/// </summary>
public sealed class AnyRefTypeSerialize : HandleSerialize
{
    public static readonly AnyRefTypeSerialize instance = new();

    public override byte typeFlag => TypeFlags.anyRefType;

    public override void WriteTo(object? value, IStream stream)
    {
        if (HeldBy(value) is not { } held)
            return;

        stream.WriteString(held.GetType().FullName);
        BinarySerializable.WriteTo(held, stream);
    }

    public override void WriteTo(object? value, AnyBase node)
    {
        var held = HeldBy(value);
        node.typeName = held?.GetType().FullName ?? "";
        if (held is not null)
            BinarySerializable.GetByInstance(held).WriteTo(held, node);
    }

    public override void MergeFrom(ref object? value, IStream stream)
    {
        if (stream.ReadSize == 0)
            value = null;
        else
            Merge(Prepare(ref value, stream.ReadString(), out var serializer), serializer, stream);
    }

    public override void MergeFrom(ref object? value, AnyBase node)
    {
        if (string.IsNullOrEmpty(node.typeName))
            value = null;
        else
            Merge(Prepare(ref value, node.typeName, out var serializer), serializer, node);
    }

    /// <summary>Makes the value a handle on an object of the named type, keeping whatever fits already.</summary>
    private static RefType Prepare(ref object? value, string name, out ITypeSerialize serializer)
    {
        var current = HeldBy(value);
        var held = current is not null && current.GetType().FullName == name
            ? current
            : Help.CreateInstaince(Help.RequireType(name));
        var handle = current is not null && value is RefType existing ? existing : RefType.Create(held);
        Hold(handle, held);
        (value, serializer) = (handle, BinarySerializable.GetByInstance(held));
        return handle;
    }
}
