using System.Collections;
using Vendrask.Engine;
using Vendrask.Framework;
using zeph.IL;
using zeph.Nested;

namespace zeph;

/// <summary>Serializes a dictionary. Merging adds and replaces entries, and keeps those that the data does not mention.</summary>
public sealed class DictionaryType : ITypeSerialize
{
    private readonly Type type;
    private readonly Type keyType;
    private readonly Type valueType;

    public DictionaryType(Type type)
    {
        this.type = type;
        Help.GetDictionaryKVType(type, field: null, out keyType, out valueType);
    }

    public byte typeFlag => TypeFlags.dicType;

    private ITypeSerialize keyTypeSerialize => field ??= BinarySerializable.GetByType(keyType);

    private ITypeSerialize valueTypeSerialize => field ??= BinarySerializable.GetByType(valueType);

    public void WriteTo(object? value, IStream stream)
    {
        stream.WriteByte(Marker.Of(value as IDictionary));
        if (value is not IDictionary dictionary)
            return;

        using var level = Nesting.Enter();
        stream.WriteVarInt32(dictionary.Count);
        foreach (DictionaryEntry entry in dictionary)
        {
            RLStream.WriteTo(keyTypeSerialize, stream, entry.Key);
            RLStream.WriteTo(valueTypeSerialize, stream, entry.Value);
        }
    }

    public void MergeFrom(ref object? value, IStream stream)
    {
        if (stream.ReadByte() == Marker.Null)
        {
            value = null;
            return;
        }

        using var level = Nesting.Enter();
        var count = RLStream.ReadCount(stream, minBytesPerItem: 2);
        var dictionary = (IDictionary)(value ??= Help.CreateCollection(type, count));
        for (var i = 0; i < count; i++)
        {
            var (key, content) = (Blank(keyType), Blank(valueType));
            var hasKey = RLStream.MergeFrom(keyTypeSerialize, stream, ref key);
            RLStream.MergeFrom(valueTypeSerialize, stream, ref content);
            if (hasKey)
                Store(dictionary, key, content);
        }
    }

    public void WriteTo(object? value, AnyBase node)
    {
        node.valueType = Marker.Of(value as IDictionary);
        if (value is not IDictionary dictionary)
            return;

        node.listCount = dictionary.Count;
        var index = 0;
        foreach (DictionaryEntry entry in dictionary)
        {
            keyTypeSerialize.WriteTo(entry.Key, node.Create($"key:{index}", keyTypeSerialize.typeFlag));
            valueTypeSerialize.WriteTo(entry.Value, node.Create($"value:{index}", valueTypeSerialize.typeFlag));
            index++;
        }
    }

    public void MergeFrom(ref object? value, AnyBase node)
    {
        if (node.valueType == Marker.Null)
        {
            value = null;
            return;
        }

        var children = node.IndexEntries();
        var dictionary = (IDictionary)(value ??= Help.CreateCollection(type, node.listCount));
        for (var i = 0; i < node.listCount; i++)
        {
            if (!children.TryGetValue($"key:{i}", out var keyNode))
                EngineConsole.Error($"dic {node.dataKey} {i} not find value!");
            else if (!children.TryGetValue($"value:{i}", out var valueNode))
                EngineConsole.Error($"dic {node.dataKey} {i} value not find value!");
            else
                MergeEntry(dictionary, keyNode, valueNode);
        }
    }

    public bool IsEquals(object x, object y) =>
        x is IDictionary left && y is IDictionary right && left.Count == right.Count
        && left.Keys.Cast<object>().All(key => right.Contains(key) && BinarySerializable.IsEquip(left[key], right[key]));

    /// <summary>What a key or a value is merged into. Engine objects are only referred to, and must never be made here.</summary>
    private static object? Blank(Type type) => Help.isType(type, typeof(EngineObject)) ? null : Help.Create(type);

    private static void Store(IDictionary dictionary, object? key, object? content)
    {
        try
        {
            dictionary[key ?? throw new InvalidDataException("A dictionary's key is null.")] = content;
        }
        catch (Exception failure)
        {
            Log.Exception(failure);
        }
    }

    private void MergeEntry(IDictionary dictionary, AnyBase keyNode, AnyBase valueNode)
    {
        var (key, content) = (Blank(keyType), Blank(valueType));
        try
        {
            keyTypeSerialize.MergeFrom(ref key, keyNode);
            valueTypeSerialize.MergeFrom(ref content, valueNode);
            Store(dictionary, key, content);
        }
        catch (Exception failure)
        {
            Log.Exception(failure);
        }
    }
}
