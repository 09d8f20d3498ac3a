namespace VARavo;

public static partial class JsonMapper
{
    /// <summary>The collection types, other than lists and arrays, that are read from a JSON array.</summary>
    public static readonly Dictionary<Type, IArraySet> ArraySet = [];

    /// <summary>Builds a collection element by element.</summary>
    public interface IArraySet
    {
        Type element { get; }

        object New();

        void Add(object collection, object? value);
    }

    /// <summary>Has hash sets of <typeparamref name="T"/> written as arrays.</summary>
    public static void RegisterSetExporter<T>() => RegisterExporter<HashSet<T>>(WriteElements);

    /// <summary>Has hash sets of <typeparamref name="T"/> read from arrays. Fails when they are already.</summary>
    public static void HashSetReader<T>() => ArraySet.Add(typeof(HashSet<T>), new SetHash<T>());

    public sealed class SetHash<T> : IArraySet
    {
        public Type element => typeof(T);

        public object New() => new HashSet<T?>();

        public void Add(object collection, object? value) => ((HashSet<T?>)collection).Add((T?)value);
    }
}
