namespace zeph;

/// <summary>A box around an array, which passes it as one argument where it would be taken for the list of arguments.</summary>
public sealed class Array<T>(T[] values)
{
    public T[] values = values;

    public Array(int length) : this(new T[length])
    {
    }

    public T this[int index]
    {
        get => values[index];
        set => values[index] = value;
    }
}
