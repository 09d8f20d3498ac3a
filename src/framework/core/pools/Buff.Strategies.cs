namespace BF;

public static partial class Buff<T>
{
    /// <summary>A way of keeping objects that have already been reset.</summary>
    public interface IPool
    {
        T Get();

        void Free(T value);

        void Release();
    }

    /// <summary>A stack of free objects: the one given back last comes out first.</summary>
    public sealed class Pool : IPool
    {
        private readonly BestList<T> bufs;

        public Pool(int num)
        {
            bufs = new BestList<T>(num);
            for (var i = 0; i < num; i++)
                bufs.AddNoCheck(Create());
        }

        public T Get() => bufs.Count > 0 ? bufs.Pop() : Create();

        public void Free(T value) => bufs.Add(value);

        public void Release() => bufs.Clear();
    }

    /// <summary>Keeps nothing.</summary>
    public sealed class Normal : IPool
    {
        public T Get() => Create();

        public void Free(T value) { }

        public void Release() { }
    }

    /// <summary>A lock around another strategy.</summary>
    public sealed class TheadPool(IPool pool) : IPool
    {
        private readonly Lock gate = new();

        public TheadPool(int num) : this(new Pool(num)) { }

        public T Get()
        {
            lock (gate)
                return pool.Get();
        }

        public void Free(T value)
        {
            lock (gate)
                pool.Free(value);
        }

        public void Release()
        {
            lock (gate)
                pool.Release();
        }
    }
}
