namespace VARavo;

/// <summary>The writer's state within one open container, or within the document around them all.</summary>
internal struct WriterContext
{
    public int Count;
    public bool InArray;
    public bool InObject;

    /// <summary>A property name was written, and its value not yet.</summary>
    public bool ExpectingValue;

    /// <summary>The length of the longest property name so far.</summary>
    public int Padding;

    /// <summary>Why a write that needs <paramref name="condition"/> is not allowed here, or null when it is.</summary>
    public readonly string? Objection(Condition condition) => condition switch
    {
        Condition.InArray when !InArray => "Can't close an array here",
        Condition.InObject when !ExpectingName => "Can't close an object here",
        Condition.NotAProperty when ExpectingName => "Expected a property",
        Condition.Property when !ExpectingName => "Can't add a property here",
        Condition.Value when !InArray && !ExpectingValue => "Can't add a value here",
        _ => null,
    };

    private readonly bool ExpectingName => InObject && !ExpectingValue;
}
