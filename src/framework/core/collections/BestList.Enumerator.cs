/*
 * Walks a BestList by position for callers that enumerate it through IEnumerable<T>.
 */
using System.Collections;

namespace BF;

public partial class BestList<T>
{
    /// <summary>Reads the count afresh at every step, so the list may change during the walk.</summary>
    public struct Enumerator(BestList<T> list) : IEnumerator<T>
    {
        private int index;
        private T? current;

        public readonly T Current => current!;

        readonly object? IEnumerator.Current => current;

        public bool MoveNext()
        {
            if ((uint)index >= (uint)list._size)
                return MoveNextRare();

            // index already points past the item handed out, so removing that item during the walk
            // skips its successor: in [a, b, c], removing a after reading it makes c the next.
            current = list._items[index++];
            return true;
        }

        public void Reset() => (index, current) = (0, default);

        public readonly void Dispose() { }

        private bool MoveNextRare()
        {
            (index, current) = (list._size + 1, default);
            return false;
        }
    }
}
