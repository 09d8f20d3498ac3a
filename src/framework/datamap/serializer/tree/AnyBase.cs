using System.Diagnostics.CodeAnalysis;
using Vendrask.Engine;

namespace zeph.Nested;

/// <summary>
/// A node of a value's tree form, which the engine can store with a scene object. Each of the nine levels is a type of its own;
/// what is nested deeper cannot be represented.
/// </summary>
[Serializable]
public abstract class AnyBase
{
    /// <summary>The key among the siblings: a field's name, "[3]" in a list, "key:3" or "value:3" in a dictionary.</summary>
    public string? dataKey;

    /// <summary>The type of a value whose declaration does not fix it.</summary>
    public string? typeName;

    /// <summary>0 for null and 1 for a value; 2 for an object that has no fields.</summary>
    public byte valueType;

    /// <summary>The <see cref="TypeFlags"/> of the serializer that wrote the node.</summary>
    public byte typeFlags;

    /// <summary>The text of a primitive or an enumeration.</summary>
    public string? baseValue;

    public EngineObject? engineObj;
    public int listCount;
    public byte elementTypeFlags;

    /// <summary>A copy of the list of children. Setting it replaces them.</summary>
    [AllowNull]
    public abstract List<AnyBase?> items { get; set; }

    /// <summary>The level: 0 for a root.</summary>
    public abstract int depth { get; }

    /// <summary>
    /// Gives <paramref name="now"/> the order of <paramref name="old"/>, and those of its nodes for which it has no key itself.
    /// </summary>
    public static void Blend(AnyBase now, AnyBase? old)
    {
        if (now is AnyEnd || old is null or AnyEnd)
            return;

        var current = now.items.OfType<AnyBase>().ToList();
        var unmatched = current.ToDictionary(KeyOf);
        var blended = new List<AnyBase?>();
        foreach (var earlier in old.items.OfType<AnyBase>())
        {
            if (unmatched.Remove(KeyOf(earlier), out var match))
                Blend(match, earlier);
            blended.Add(match ?? earlier);
        }

        now.items = [.. blended, .. current.Where(child => unmatched.ContainsKey(KeyOf(child)))];
    }

    /// <summary>A new empty node of the same level.</summary>
    public abstract AnyBase CreateSelf();

    /// <summary>A new empty node of the next level.</summary>
    public abstract AnyBase CreateItem();

    /// <summary>Appends a new child and returns it.</summary>
    public abstract AnyBase Create(string key, byte flags);

    /// <summary>Finds the first child with that key.</summary>
    public abstract bool Get(string key, [NotNullWhen(true)] out AnyBase? node);

    /// <summary>A deep copy.</summary>
    public AnyBase clone()
    {
        var copy = CreateSelf();
        CopyTo(copy);
        if (this is not AnyEnd)
            copy.items = items.ConvertAll(child => child?.clone());
        return copy;
    }

    /// <summary>Copies everything but the children.</summary>
    public void CopyTo(AnyBase target)
    {
        target.dataKey = dataKey;
        target.typeName = typeName;
        target.valueType = valueType;
        target.typeFlags = typeFlags;
        target.baseValue = baseValue;
        target.engineObj = engineObj;
        target.listCount = listCount;
        target.elementTypeFlags = elementTypeFlags;
    }

    /// <summary>
    /// The children of a list or a dictionary by their keys; of two with one key, the first. Fails when <see cref="listCount"/>
    /// is too far beyond them to be allocated by.
    /// </summary>
    internal Dictionary<string, AnyBase> IndexEntries()
    {
        const int ToleratedGaps = 1024;

        var index = new Dictionary<string, AnyBase>();
        if (listCount == 0)
            return index;

        foreach (var child in items.OfType<AnyBase>())
            index.TryAdd(KeyOf(child), child);
        return listCount > 0 && listCount <= index.Count + ToleratedGaps
            ? index
            : throw new InvalidDataException($"The node '{dataKey}' claims {listCount} entries, but has {index.Count} children.");
    }

    private static string KeyOf(AnyBase node) => node.dataKey ?? "";
}
