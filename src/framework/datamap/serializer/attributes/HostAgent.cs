namespace zeph;

/// <summary>Marks an <see cref="IEngineValue"/> that is serialized as nothing but the engine object it wraps.</summary>
[AttributeUsage(AttributeTargets.Class | AttributeTargets.Struct)]
public sealed class HostAgent : Attribute;
