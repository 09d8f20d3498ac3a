/*
 * Covers the map types that fill themselves on reading, count values per key or keep one table per
 * key type, and StringKey, a fixed-size table addressed by string hash. The data is small enough
 * to follow by hand.
 */
using BF;
using Config;

namespace Vendrask.Framework.Tests.Core;

public class MapTests
{
    [Fact]
    public void ReadingAMissingKeyStoresANewValue()
    {
        var (map, sorted) = (new Map<string, List<int>>(), new SortedMap<int, int>());
        map["a"].Add(1);
        map["a"].Add(2);
        // The increment reads the missing key as 0, then writes 1.
        sorted[9]++;
        sorted[1]++;
        sorted[9]++;

        Assert.Equal([1, 2], Assert.Single(map).Value);
        Assert.Equal([(1, 1), (9, 2)], sorted.Select(entry => (entry.Key, entry.Value)));
    }

    [Fact]
    public void AMultimapCountsTheValuesOfEachKey()
    {
        var map = new Multimap<string, int>();

        Assert.Equal((1, 2, 1), (map.Add("a", 5), map.Add("a", 5), map.Add("b", 5)));
    }

    [Fact]
    public void EachKeyTypeHasItsOwnMap()
    {
        var maps = new MultKeyMap<int>();
        Assert.False(maps.TryGetValue<string>(out _));
        Assert.Empty(maps);

        maps.Add(1, 10);
        maps.Add("1", 20);

        // The text "1" and the number 1 do not collide, but a second 1 does, and it leaves 10 in
        // place.
        Assert.Throws<ArgumentException>(() => maps.Add(1, 30));
        Assert.Equal((10, 20), (maps.Get<int>(false)?[1], maps.Get<string>(false)?["1"]));
    }

    [Fact]
    public void AStringKeyTableProbesUpwardWithoutWrapping()
    {
        // The hash of "abc" is even and that of the empty text too, so both start in slot 0.
        var table = new StringKey<int>(maxSize: 2, prime: 2);
        table.Add("abc", 1);
        Assert.Equal("abc hash536991770冲突了!", Assert.Throws<Exception>(() => table.Add("abc", 9)).Message);
        Assert.Equal("StringKey:757602046 key:not find!", Assert.Throws<Exception>(() => table.Get("")).Message);

        // Slot 0 holds "abc", so this goes to slot 1. The table is then full, and "x" fails
        // whichever slot it starts in.
        table.Add("", 2);

        Assert.Equal((1, 2), (table.Get("abc"), table.Get("")));
        Assert.EndsWith(" $3失败!", Assert.Throws<Exception>(() => table.Add("x", 3)).Message, StringComparison.Ordinal);
    }
}
