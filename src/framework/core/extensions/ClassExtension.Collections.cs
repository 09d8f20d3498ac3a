/*
 * Takes elements off the end of lists and appends ranges of one list to another, converted and in
 * order, one Add at a time.
 */
using System.Diagnostics.CodeAnalysis;

namespace BF;

public static partial class ClassExtension
{
    /// <inheritdoc cref="ListExtension{T}.GetSource"/>
    public static T[] GetSource<T>(this List<T> list) => ListExtension<T>.GetSource(list);

    public static void RemoveLast<T>(this IList<T> source) => source.GetLastAndRemove();

    public static T GetLastAndRemove<T>(this IList<T> source)
    {
        // An empty list throws here, before anything is removed; TryGetLastAndRemove checks the
        // count first.
        var last = source[^1];
        source.RemoveAt(source.Count - 1);
        return last;
    }

    public static bool TryGetLastAndRemove<T>(this IList<T> source, [MaybeNullWhen(false)] out T value)
    {
        var any = source.Count > 0;
        value = any ? source.GetLastAndRemove() : default;
        return any;
    }

    /// <summary>Appends the elements from the start index up to, not including, the end index.</summary>
    public static void AddRange<T>(this IList<T> source, IList<T> list, int startIndex, int endIndex) =>
        source.AddRange(list, static item => item, startIndex, endIndex);

    /// <summary>
    /// The count is read before the first Add, so appending a list to itself ends after doubling
    /// it: [1, 2] becomes [1, 2, 1, 2].
    /// </summary>
    public static void AddRange<T, TRead>(this IList<T> source, IList<TRead> list, Func<TRead, T> to) =>
        source.AddRange(list, to, 0, list.Count);

    public static void AddRange<T, TRead>(
        this IList<T> source, IList<TRead> list, Func<TRead, T> to, int startIndex, int endIndex)
    {
        // A start at or past the end appends nothing.
        for (var i = startIndex; i < endIndex; i++)
            source.Add(to(list[i]));
    }
}
