namespace zeph;

/// <summary>Names a base type in a logic module, where the type itself cannot be referred to.</summary>
[AttributeUsage(AttributeTargets.All)]
public sealed class HotBaseType(string typeName) : Attribute
{
    public string typeName { get; } = typeName;
}
