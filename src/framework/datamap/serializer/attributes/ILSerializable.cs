namespace zeph;

/// <summary>Names the logic type that a <see cref="RefType"/> field holds, so that the data need not.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class ILSerializable(string typeName) : Attribute
{
    public string typeName { get; } = typeName;
}
