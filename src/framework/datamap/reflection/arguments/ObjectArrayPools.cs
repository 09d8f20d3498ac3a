namespace IL;

/// <summary>Lends argument arrays, so that a call by name allocates none. Main thread only.</summary>
public static class ObjectArrayPools
{
    public interface IPool
    {
        object?[] New(int length);

        void Delete(object?[] array);
    }

    public static IPool current { get; private set; } = new QueuePool();

    public static object?[] New(int length) => current.New(length);

    /// <summary>Takes an array back, emptied, so that the pool keeps no argument alive.</summary>
    public static void Delete(object?[] array)
    {
        Array.Clear(array);
        current.Delete(array);
    }

    /// <summary>Stops pooling.</summary>
    public static void SetDefault() => SetCurrent(new DefaultPool());

    public static void SetCurrent(IPool pool) => current = pool;

    /// <summary>Keeps nothing.</summary>
    public sealed class DefaultPool : IPool
    {
        public object?[] New(int length) => new object?[length];

        public void Delete(object?[] array)
        {
        }
    }

    /// <summary>Keeps a queue for each length from 1 to 20.</summary>
    public sealed class QueuePool : IPool
    {
        private readonly Queue<object?[]>?[] slots = new Queue<object?[]>?[20];

        public object?[] New(int length) => SlotOf(length) is { Count: > 0 } slot ? slot.Dequeue() : new object?[length];

        public void Delete(object?[] array) => SlotOf(array.Length)?.Enqueue(array);

        private Queue<object?[]>? SlotOf(int length) =>
            length >= 1 && length <= slots.Length ? slots[length - 1] ??= new() : null;
    }

    /// <summary>Keeps arrays of any length in one list, whose holes it fills again.</summary>
    public sealed class ListPool : IPool
    {
        private readonly List<object?[]?> arrays = [];

        public object?[] New(int length)
        {
            for (var i = 0; i < arrays.Count; i++)
            {
                if (arrays[i] is { } array && array.Length == length)
                {
                    arrays[i] = null;
                    return array;
                }
            }

            return new object?[length];
        }

        public void Delete(object?[] array)
        {
            var hole = arrays.IndexOf(null);
            if (hole < 0)
                arrays.Add(array);
            else
                arrays[hole] = array;
        }
    }
}
