namespace zeph;

/// <summary>Has an enumeration serialized by its members' names, so that their numbers may change.</summary>
[AttributeUsage(AttributeTargets.Enum)]
public sealed class EnumString : Attribute;
