namespace VARavo;

/// <summary>The events that a <see cref="JsonReader"/> reports.</summary>
public enum JsonToken
{
    None,
    ObjectStart,
    PropertyName,
    ObjectEnd,
    ArrayStart,
    ArrayEnd,
    Int,
    Long,
    Double,
    String,
    Boolean,
    Null,
}
