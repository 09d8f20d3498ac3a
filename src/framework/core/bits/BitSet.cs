/*
 * Routes the indexers, the object overloads and SetZero to the abstract members, so a subclass
 * supplies the storage.
 */
namespace BF;

/// <summary>The forms of <see cref="IBit"/> that are the same whatever holds the bits.</summary>
public abstract class BitSet : IBit
{
    private protected BitSet() { }

    public abstract int Count { get; }

    public abstract bool isZero { get; }

    public bool this[int pos]
    {
        get => Get(pos);
        set => Set(pos, value);
    }

    public bool this[object pos]
    {
        get => Get(pos);
        set => Set(pos, value);
    }

    /// <summary>
    /// Takes a boxed int: a boxed long or short throws InvalidCastException, and null throws
    /// NullReferenceException.
    /// </summary>
    public bool Get(object pos) => Get((int)pos);

    public abstract bool Get(int pos);

    public abstract void Set(int pos, bool value);

    public void Set(object pos, bool value) => Set((int)pos, value);

    public void SetZero() => SetAll(false);

    public abstract void SetAll(bool value);

    public abstract IBit Clone();

    /// <summary>
    /// The cast makes one test cover both ends, as -1 becomes 4294967295. Nothing here calls it, so
    /// a subclass must do so itself.
    /// </summary>
    private protected int InRange(int pos) =>
        (uint)pos < Count ? pos : throw new IndexOutOfRangeException($"{GetType().Name} Index Range! pos:{pos}");
}
