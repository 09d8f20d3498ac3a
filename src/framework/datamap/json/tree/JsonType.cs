namespace VARavo;

/// <summary>The kinds of value that a node of a JSON tree can hold.</summary>
public enum JsonType
{
    None,
    Object,
    Array,
    String,
    Int,
    Long,
    Double,
    Boolean,
}
