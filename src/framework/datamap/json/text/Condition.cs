namespace VARavo;

/// <summary>What must be true of a <see cref="JsonWriter"/>'s position for a write to be allowed there.</summary>
internal enum Condition
{
    InArray,
    InObject,
    NotAProperty,
    Property,
    Value,
}
