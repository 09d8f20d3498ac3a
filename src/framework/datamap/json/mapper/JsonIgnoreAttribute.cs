namespace VARavo;

/// <summary>Keeps <see cref="JsonMapper"/> from writing or reading a field.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class JsonIgnoreAttribute : Attribute;
