using Vendrask.Engine;
using zeph.Nested;

namespace zeph;

/// <summary>Serializes a reference to an engine object, never the object itself.</summary>
public sealed class EngineObjectSerialize : ITypeSerialize
{
    public byte typeFlag => TypeFlags.engineObjectType;

    /// <summary>The object if a variable of that type can hold it, else null.</summary>
    public static EngineObject? To(object? value, Type type) => type.IsInstanceOfType(value) ? value as EngineObject : null;

    public void WriteTo(object? value, IStream stream) => stream.WriteEngineObject(value as EngineObject);

    public void MergeFrom(ref object? value, IStream stream) => value = stream.ReadEngineObject();

    public void WriteTo(object? value, AnyBase node) => node.engineObj = value as EngineObject;

    public void MergeFrom(ref object? value, AnyBase node) => value = node.engineObj;

    /// <summary>Destroyed objects are all equally absent.</summary>
    public bool IsEquals(object x, object y) => x == y || (!(x as EngineObject).Exists() && !(y as EngineObject).Exists());
}
