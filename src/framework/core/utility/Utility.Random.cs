using System.Diagnostics.CodeAnalysis;
using Vendrask.Engine;

namespace BF;

public static partial class Utility
{
    private static readonly List<int> sRandoms = [];

    /// <inheritdoc cref="RandomNoChongFu(Random, int, int, int)"/>
    public static int[] RandomNoChongFu(int min, int max, int cnt) => RandomNoChongFu(RandomSource.Generator, min, max, cnt);

    /// <summary>Distinct values from min up to, not including, max, in random order. Main thread only.</summary>
    public static int[] RandomNoChongFu(Random random, int min, int max, int cnt)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(cnt);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(cnt, Math.Max(0, (long)max - min), nameof(cnt));

        sRandoms.Clear();
        for (var value = min; value < max; value++)
            sRandoms.Add(value);

        var picks = new int[cnt];
        for (int i = 0, left = sRandoms.Count; i < cnt; i++)
        {
            var pick = random.Next(left);
            picks[i] = sRandoms[pick];
            sRandoms[pick] = sRandoms[--left];
        }
        return picks;
    }

    /// <inheritdoc cref="RandomSelf{T}(IList{T}, Random)"/>
    public static void RandomSelf<T>(IList<T> list) => RandomSelf(list, RandomSource.Generator);

    /// <summary>Stirs the list by one random exchange for every two elements; not a uniform shuffle.</summary>
    public static void RandomSelf<T>(IList<T> list, Random random)
    {
        for (var exchanges = list.Count / 2; exchanges > 0; exchanges--)
        {
            var (i, j) = (random.Next(list.Count), random.Next(list.Count));
            (list[i], list[j]) = (list[j], list[i]);
        }
    }

    /// <summary>Picks one entry at random; false when there is none.</summary>
    public static bool RandomDictionary<TKey, TValue>(
        IDictionary<TKey, TValue> dic, [MaybeNullWhen(false)] out TKey key, [MaybeNullWhen(false)] out TValue value)
    {
        (key, value) = dic.Count > 0 ? dic.ElementAt(RandomSource.Generator.Next(dic.Count)) : default;
        return dic.Count > 0;
    }
}
