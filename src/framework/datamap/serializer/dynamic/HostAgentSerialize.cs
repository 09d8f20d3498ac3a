using Vendrask.Engine;
using zeph.IL;
using zeph.Nested;

namespace zeph;

/// <summary>Serializes a <see cref="HostAgent"/> as the engine object that it wraps.</summary>
public sealed class HostAgentSerialize(Type type) : ITypeSerialize
{
    public byte typeFlag => TypeFlags.hostAgentType;

    /// <summary>What the agent wraps. Every agent tells that the same way, whatever its type.</summary>
    public static EngineObject? GetEngineObject(Type type, object? value) => ((IEngineValue?)value)?.engineValue;

    /// <summary>Has the agent wrap the object, making the agent first when there is none.</summary>
    public void SetObject(ref object? value, EngineObject? engineObject) =>
        ((IEngineValue)(value ??= Help.CreateInstaince(type))).engineValue = engineObject;

    public void WriteTo(object? value, IStream stream) => stream.WriteEngineObject(GetEngineObject(type, value));

    public void MergeFrom(ref object? value, IStream stream) => SetObject(ref value, stream.ReadEngineObject());

    public void WriteTo(object? value, AnyBase node) => node.engineObj = GetEngineObject(type, value);

    public void MergeFrom(ref object? value, AnyBase node) => SetObject(ref value, node.engineObj);

    public bool IsEquals(object x, object y) => x == y;
}
