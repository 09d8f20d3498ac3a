namespace BF;

/// <summary>
/// A fixed number of flags. A position given as an object must be an <see cref="int"/> or a member of an enumeration based on it.
/// </summary>
public interface IBit
{
    int Count { get; }

    bool isZero { get; }

    bool this[int pos] { get; set; }

    bool this[object pos] { get; set; }

    bool Get(object pos);

    bool Get(int pos);

    void Set(int pos, bool value);

    void Set(object pos, bool value);

    void SetZero();

    void SetAll(bool value);

    /// <summary>An independent copy of the same kind.</summary>
    IBit Clone();
}
