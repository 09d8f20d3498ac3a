using zeph.Nested;

namespace zeph;

/// <summary>What the serializers of <see cref="RefType"/> fields share: they work on the object that the handle holds.</summary>
public abstract class HandleSerialize : ITypeSerialize
{
    public abstract byte typeFlag { get; }

    public abstract void WriteTo(object? value, IStream stream);

    public abstract void MergeFrom(ref object? value, IStream stream);

    public abstract void WriteTo(object? value, AnyBase node);

    public abstract void MergeFrom(ref object? value, AnyBase node);

    public bool IsEquals(object x, object y) => BinarySerializable.IsEquip(HeldBy(x), HeldBy(y));

    private protected static object? HeldBy(object? handle) => (handle as RefType)?.Instance;

    private protected static void Merge(RefType handle, ITypeSerialize serializer, IStream stream)
    {
        var held = handle.Instance;
        serializer.MergeFrom(ref held, stream);
        Hold(handle, held);
    }

    private protected static void Merge(RefType handle, ITypeSerialize serializer, AnyBase node)
    {
        var held = handle.Instance;
        serializer.MergeFrom(ref held, node);
        Hold(handle, held);
    }

    /// <summary>Stores the object so that later calls by name look at its own type.</summary>
    private protected static void Hold(RefType handle, object? held)
    {
        if (held is null || held.GetType() == handle.Type)
            handle.SetInstance(held);
        else
            handle.SetInstance(held, held.GetType().FullName);
    }
}
