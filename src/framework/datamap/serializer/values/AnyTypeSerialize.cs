using System.Reflection;
using Vendrask.Framework;
using zeph.IL;
using zeph.Nested;

namespace zeph;

/// <summary>
/// Serializes a class or a structure field by field. Stored fields that the type no longer has, or has with another kind of
/// value, are skipped; one that fails is logged, and the others are still read.
/// </summary>
public sealed class AnyTypeSerialize : ITypeSerialize
{
    // The two forms happen to number these the other way round.
    private const byte BytesWithoutFields = 1;
    private const byte BytesWithFields = 2;
    private const byte NodeWithFields = 1;
    private const byte NodeWithoutFields = 2;

    private readonly Type type;
    private readonly Field[] fieldInfos;
    private readonly Dictionary<string, Field> NamesByFields;

    public AnyTypeSerialize(Type type)
    {
        this.type = type;

        // The data tells fields apart by name alone, so one that is hidden by a derived class's is left out.
        fieldInfos = [.. Help.GetSerializeField(type).DistinctBy(info => info.Name).Select(info => new Field(info))];
        NamesByFields = fieldInfos.ToDictionary(field => field.Name);
    }

    public byte typeFlag => TypeFlags.classType;

    public void WriteTo(object? value, IStream stream)
    {
        stream.WriteByte(value is null ? Marker.Null : fieldInfos is [] ? BytesWithoutFields : BytesWithFields);
        if (value is null)
            return;

        using var level = Nesting.Enter();
        foreach (var field in fieldInfos)
        {
            stream.WriteByte(field.Serializer.typeFlag);
            stream.WriteFieldName(field.Name);
            RLStream.WriteTo(field.Serializer, stream, field.Get(value));
        }
    }

    /// <summary>Consumes all that is left of the enclosing scope, since the fields are not counted.</summary>
    public void MergeFrom(ref object? value, IStream stream)
    {
        var marker = stream.ReadByte();
        value = marker == Marker.Null ? null : value ?? Help.CreateInstaince(type);
        if (value is null || marker != BytesWithFields)
            return;

        using var level = Nesting.Enter();
        do
        {
            var flag = stream.ReadByte();
            var name = stream.ReadFieldName();
            using var body = new BodyLimit(stream);
            NamesByFields.GetValueOrDefault(name)?.Merge(value, flag, stream, MergeBytes);
        }
        while (stream.ReadSize > 0);
    }

    public void WriteTo(object? value, AnyBase node)
    {
        node.valueType = value is null ? Marker.Null : fieldInfos is [] ? NodeWithoutFields : NodeWithFields;
        if (value is null)
            return;

        foreach (var field in fieldInfos)
            field.Serializer.WriteTo(field.Get(value), node.Create(field.Name, field.Serializer.typeFlag));
    }

    public void MergeFrom(ref object? value, AnyBase node)
    {
        value = node.valueType == Marker.Null ? null : value ?? Help.CreateInstaince(type);
        if (value is null || node.valueType == NodeWithoutFields)
            return;

        foreach (var field in fieldInfos)
        {
            if (node.Get(field.Name, out var child))
                field.Merge(value, child.typeFlags, child, MergeNode);
        }
    }

    public bool IsEquals(object x, object y) => Array.TrueForAll(fieldInfos, field => field.IsEqualIn(x, y));

    private static object? MergeBytes(ITypeSerialize serializer, object? value, IStream stream)
    {
        serializer.MergeFrom(ref value, stream);
        return value;
    }

    private static object? MergeNode(ITypeSerialize serializer, object? value, AnyBase node)
    {
        serializer.MergeFrom(ref value, node);
        return value;
    }

    private sealed class Field(FieldInfo info)
    {
        public string Name { get; } = info.Name;

        /// <summary>Found on first use, because a type may contain itself.</summary>
        public ITypeSerialize Serializer => field ??= BinarySerializable.GetByFieldInfo(info);

        public object? Get(object owner) => info.GetValue(owner);

        public void Merge<TSource>(object owner, byte flag, TSource source, Func<ITypeSerialize, object?, TSource, object?> merge)
        {
            try
            {
                if (flag != Serializer.typeFlag)
                    return;

                var value = merge(Serializer, Get(owner), source);
                if (flag == TypeFlags.engineObjectType)
                    value = EngineObjectSerialize.To(value, info.FieldType);
                info.SetValue(owner, value);
            }
            catch (Exception failure)
            {
                Log.Exception(failure);
            }
        }

        /// <summary>Handles are compared by what they hold, which only their field's serializer knows to do.</summary>
        public bool IsEqualIn(object x, object y) => (Get(x), Get(y)) switch
        {
            (RefType left, RefType right) => Serializer.IsEquals(left, right),
            var (left, right) => BinarySerializable.IsEquip(left, right),
        };
    }
}
