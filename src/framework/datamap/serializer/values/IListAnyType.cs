using System.Collections;
using Vendrask.Framework;
using zeph.Nested;

namespace zeph;

/// <summary>
/// Serializes an array or a list. One of the stored length is filled in place, any other replaced; stored elements of another
/// kind leave it as it is.
/// </summary>
public abstract class IListAnyType(Type elementType) : ITypeSerialize
{
    public byte typeFlag => TypeFlags.arrayType;

    protected Type elementType { get; } = elementType;

    private ITypeSerialize elementTypeSerialize => field ??= BinarySerializable.GetByType(elementType);

    public void WriteTo(object? value, IStream stream)
    {
        stream.WriteByte(Marker.Of(value as IList));
        if (value is not IList list)
            return;

        using var level = Nesting.Enter();
        stream.WriteByte(elementTypeSerialize.typeFlag);
        stream.WriteVarInt32(list.Count);
        for (var i = 0; i < list.Count; i++)
            RLStream.WriteTo(elementTypeSerialize, stream, list[i]);
    }

    public void MergeFrom(ref object? value, IStream stream)
    {
        if (stream.ReadByte() == Marker.Null)
        {
            value = null;
            return;
        }

        var elementFlag = stream.ReadByte();
        var count = RLStream.ReadCount(stream, minBytesPerItem: 1);
        if (elementFlag == elementTypeSerialize.typeFlag)
        {
            MergeElements(Resize(ref value, count), stream);
            return;
        }

        for (var i = 0; i < count; i++)
            RLStream.Next(stream);
    }

    public void WriteTo(object? value, AnyBase node)
    {
        node.valueType = Marker.Of(value as IList);
        if (value is not IList list)
            return;

        node.elementTypeFlags = elementTypeSerialize.typeFlag;
        node.listCount = list.Count;
        for (var i = 0; i < list.Count; i++)
            elementTypeSerialize.WriteTo(list[i], node.Create(KeyOf(i), node.elementTypeFlags));
    }

    public void MergeFrom(ref object? value, AnyBase node)
    {
        if (node.valueType == Marker.Null)
            value = null;
        if (node.valueType == Marker.Null || node.elementTypeFlags != elementTypeSerialize.typeFlag)
            return;

        var children = node.IndexEntries();
        var list = Resize(ref value, node.listCount);
        for (var i = 0; i < list.Count; i++)
        {
            if (children.TryGetValue(KeyOf(i), out var child))
                MergeElement(list, i, child);
        }
    }

    public bool IsEquals(object x, object y) =>
        x is IList left && y is IList right && left.Count == right.Count
        && Enumerable.Range(0, left.Count).All(i => BinarySerializable.IsEquip(left[i], right[i]));

    /// <summary>A new list of that many default elements.</summary>
    protected abstract IList Create(int length);

    private static string KeyOf(int index) => $"[{index}]";

    private IList Resize(ref object? value, int count)
    {
        var list = value is IList current && current.Count == count ? current : Create(count);
        value = list;
        return list;
    }

    private void MergeElements(IList list, IStream stream)
    {
        using var level = Nesting.Enter();
        for (var i = 0; i < list.Count; i++)
        {
            using var body = new BodyLimit(stream);
            try
            {
                var element = list[i];
                elementTypeSerialize.MergeFrom(ref element, stream);
                list[i] = element;
            }
            catch (Exception failure)
            {
                Log.Exception(failure);
            }
        }
    }

    private void MergeElement(IList list, int index, AnyBase node)
    {
        try
        {
            var element = list[index];
            elementTypeSerialize.MergeFrom(ref element, node);
            list[index] = element;
        }
        catch (Exception)
        {
            // Like an element without a node, one whose node does not fit keeps its value, and nothing is reported.
        }
    }
}
