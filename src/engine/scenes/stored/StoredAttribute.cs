namespace Vendrask.Engine;

/// <summary>Makes a property or a non-public field part of the stored data, as public fields are by default.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class StoredAttribute : Attribute;
