namespace BF;

/// <summary>The names of a set of files with their sizes and checksums, in the order in which they were added.</summary>
public partial class FileList
{
    public readonly IDictionary<string, Info> fileToCrc32 = new InsertionOrderedMap<string, Info>();

    /// <summary>
    /// Reports the keys of both maps, then those only of the first, then those only of the second. Both are walked before
    /// the first call, so the callbacks may change them.
    /// </summary>
    public static void Comparer<TKey, TValue>(
        IDictionary<TKey, TValue> t1,
        IDictionary<TKey, TValue> t2,
        Action<KeyValuePair<TKey, TValue>, KeyValuePair<TKey, TValue>> common,
        Action<KeyValuePair<TKey, TValue>> t1fun,
        Action<KeyValuePair<TKey, TValue>> t2fun)
    {
        var shared = new List<(KeyValuePair<TKey, TValue> First, TValue Second)>(Math.Min(t1.Count, t2.Count));
        List<KeyValuePair<TKey, TValue>> onlyFirst = [];
        foreach (var entry in t1)
        {
            if (t2.TryGetValue(entry.Key, out var second))
                shared.Add((entry, second));
            else
                onlyFirst.Add(entry);
        }

        var onlySecond = t2.Where(entry => !t1.ContainsKey(entry.Key)).ToList();

        foreach (var (first, second) in shared)
            common(first, new(first.Key, second));
        foreach (var entry in onlyFirst)
            t1fun(entry);
        foreach (var entry in onlySecond)
            t2fun(entry);
    }

    /// <inheritdoc cref="Comparer"/>
    public void Compare(
        FileList other,
        Action<KeyValuePair<string, Info>, KeyValuePair<string, Info>> common,
        Action<KeyValuePair<string, Info>> selfhas,
        Action<KeyValuePair<string, Info>> otherhas) =>
        Comparer(fileToCrc32, other.fileToCrc32, common, selfhas, otherhas);

    public bool has(string name) => fileToCrc32.ContainsKey(name);

    public bool TryGetValue(string name, out int size, out uint crc32)
    {
        (size, crc32) = fileToCrc32.TryGetValue(name, out var info) ? (info.size, info.crc32) : default;
        return info is not null;
    }

    /// <exception cref="ArgumentException">The name is already listed.</exception>
    public void Add(string name, Info info) => fileToCrc32.Add(name, info);

    public bool Remove(string name) => fileToCrc32.Remove(name);

    /// <summary>The size and CRC-32 of a file and, if it is published that way too, of its gzip form.</summary>
    public class Info(int size, uint crc32, int compressSize, uint compressCrc32)
    {
        public int size = size;
        public uint crc32 = crc32;
        public int compressSize = compressSize;
        public uint compressCrc32 = compressCrc32;

        public bool compress => compressSize != 0;

        internal bool Matches(long otherSize, uint otherCrc32) => size == otherSize && crc32 == otherCrc32;
    }
}
