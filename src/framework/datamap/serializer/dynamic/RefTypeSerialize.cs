using zeph.Nested;

namespace zeph;

/// <summary>
/// Serializes a handle whose field names the logic type, exactly as a field of that type. An empty one writes nothing.
/// </summary>
public sealed class RefTypeSerialize(Type type) : HandleSerialize
{
    private readonly ITypeSerialize typeSerialize = BinarySerializable.GetByType(type);

    public override byte typeFlag => TypeFlags.classType;

    public override void WriteTo(object? value, IStream stream)
    {
        if (HeldBy(value) is { } held)
            typeSerialize.WriteTo(held, stream);
    }

    public override void WriteTo(object? value, AnyBase node)
    {
        if (HeldBy(value) is { } held)
            typeSerialize.WriteTo(held, node);
    }

    public override void MergeFrom(ref object? value, IStream stream) => Merge(Prepare(ref value), typeSerialize, stream);

    public override void MergeFrom(ref object? value, AnyBase node) => Merge(Prepare(ref value), typeSerialize, node);

    private RefType Prepare(ref object? value) => (RefType)(value ??= RefType.Create(type));
}
