using System.Runtime.CompilerServices;

namespace BF;

public static class ListExtension<T>
{
    /// <summary>The live storage of <paramref name="list"/>, as long as its capacity; writes to it change the list.</summary>
    public static T[] GetSource(List<T> list) => Storage(list);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "_items")]
    private static extern ref T[] Storage(List<T> list);
}
