using Vendrask.Engine;
using zeph.Nested;

namespace zeph;

/// <summary>Writes a logic object in the two forms that a component can keep, and fills one from them.</summary>
public static class ComponentSerialize
{
    /// <summary>The byte form. Keep both the stream's bytes and its list of engine objects.</summary>
    public static ComponentStream WriteTo(object value)
    {
        var stream = new ComponentStream(BinarySerializable.InitialCapacity, []);
        BinarySerializable.WriteTo(value, stream);
        return stream;
    }

    /// <summary>The tree form.</summary>
    public static Any0 WriteToTS(object value)
    {
        var root = new Any0 { dataKey = ".root" };
        BinarySerializable.GetByInstance(value).WriteTo(value, root);
        return root;
    }

    public static void MergeFrom(object target, byte[] bytes, List<EngineObject?>? objs) =>
        BinarySerializable.MergeFrom(target, new ComponentStream(bytes, objs ?? []) { WritePos = bytes.Length });

    public static void MergeFrom(object target, AnyBase node) => BinarySerializable.MergeFrom(target, node);
}
