namespace IL;

/// <summary>A box that stands in for a by-reference parameter in a call by name.</summary>
public sealed class RefOutParam<T>(T value)
{
    public T value = value;
}
