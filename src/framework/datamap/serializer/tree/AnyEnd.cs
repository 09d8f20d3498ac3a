using System.Diagnostics.CodeAnalysis;

namespace zeph.Nested;

/// <summary>A node of the last level. It can have no children, and every question about them fails.</summary>
[Serializable]
public sealed class AnyEnd : AnyBase
{
    public override int depth => 8;

    [AllowNull]
    public override List<AnyBase?> items
    {
        get => throw new NotSupportedException("AnyEnd.items Get");
        set => throw new NotSupportedException("AnyEnd.items set");
    }

    public override AnyBase CreateSelf() => new AnyEnd();

    public override AnyBase CreateItem() => throw new NotSupportedException("AnyEnd.CreateItem()");

    public override AnyBase Create(string key, byte flags) => throw new NotSupportedException("AnyEnd.Create");

    public override bool Get(string key, [NotNullWhen(true)] out AnyBase? node) => throw new NotSupportedException("AnyEnd.Get");
}
