namespace zeph;

/// <summary>Marks a base type whose values may be of any derived type, whose name is then serialized with them.</summary>
[AttributeUsage(AttributeTargets.Class | AttributeTargets.Interface, Inherited = false)]
public sealed class SmartAttribute : Attribute;
