using zeph.Nested;

namespace zeph;

/// <summary>
/// Writes the values of one type as bytes or as a tree. Reading is a merge: it receives the current value, fills it in place
/// where it can, and leaves the value to store.
/// </summary>
public interface ITypeSerialize
{
    /// <summary>The <see cref="TypeFlags"/> by which a reader tells whether stored data still fits.</summary>
    byte typeFlag { get; }

    void WriteTo(object? value, IStream stream);

    void MergeFrom(ref object? value, IStream stream);

    bool IsEquals(object x, object y);

    void WriteTo(object? value, AnyBase node);

    void MergeFrom(ref object? value, AnyBase node);
}
