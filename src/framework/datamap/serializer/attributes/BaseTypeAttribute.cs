namespace zeph;

/// <summary>Lets fields of an interface or an abstract class be serialized, which are otherwise left out.</summary>
[AttributeUsage(AttributeTargets.Class | AttributeTargets.Interface)]
public sealed class BaseTypeAttribute : Attribute;
