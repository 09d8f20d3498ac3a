using zeph.Nested;

namespace zeph;

/// <summary>Serializes a value as a whole: by one pair of functions as bytes, by another as the text of a node.</summary>
public sealed class Serialize<T>(
    byte typeFlag, Action<T, IStream> writeTo, Func<IStream, T> mergeFrom, Func<T, string> writeToS, Func<string, T> mergeFromS)
    : ITypeSerialize
{
    public byte typeFlag { get; } = typeFlag;

    // Of the built-in types only a text can be null, and its functions take that.
    public void WriteTo(object? value, IStream stream) => writeTo((T)value!, stream);

    public void WriteTo(object? value, AnyBase node) => node.baseValue = writeToS((T)value!);

    public void MergeFrom(ref object? value, IStream stream) => value = mergeFrom(stream);

    public void MergeFrom(ref object? value, AnyBase node) => value = mergeFromS(node.baseValue ?? "");

    public bool IsEquals(object x, object y) => x.Equals(y);
}
