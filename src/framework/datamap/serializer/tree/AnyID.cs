/*
 * Stores a tree node's children in a list typed to the next level, while callers work with them
 * through the level-independent members of AnyBase. Create and Get use the typed list directly;
 * items converts between the two list types.
 */
using System.Diagnostics.CodeAnalysis;
using Vendrask.Engine;

namespace zeph.Nested;

/// <summary>A node whose children are of the level <typeparamref name="T"/>.</summary>
[Serializable]
public abstract class AnyID<T> : AnyBase where T : AnyBase, new()
{
    /// <summary>The children; null until there has been one, since most nodes are leaves.</summary>
    public List<T?>? fields;

    [AllowNull]
    public override List<AnyBase?> items
    {
        get => [.. fields ?? []];
        // Assigning null leaves an empty list.
        set => fields = value?.ConvertAll(AsChild) ?? [];
    }

    /// <summary>
    /// Relies on depth matching the concrete class; clone fills the node this returns.
    /// </summary>
    public override AnyBase CreateSelf() => depth switch
    {
        0 => new Any0(),
        1 => new Any1(),
        2 => new Any2(),
        3 => new Any3(),
        4 => new Any4(),
        5 => new Any5(),
        6 => new Any6(),
        7 => new Any7(),
        _ => throw new InvalidOperationException($"AnyBase.CreateSelf {depth}"),
    };

    public override AnyBase CreateItem() => new T();

    public override AnyBase Create(string key, byte flags)
    {
        var child = new T { dataKey = key, typeFlags = flags };
        (fields ??= []).Add(child);
        return child;
    }

    public override bool Get(string key, [NotNullWhen(true)] out AnyBase? node) =>
        (node = fields?.Find(child => child is not null && child.dataKey == key)) is not null;

    private static T? AsChild(AnyBase? node)
    {
        // Null or a node of another level is logged and becomes null, keeping its place, which is
        // why Get checks for null children.
        if (node is not T)
            EngineConsole.Error("items add null!");
        return node as T;
    }
}
