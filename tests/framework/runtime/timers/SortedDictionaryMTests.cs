/*
 * Checks SortedDictionaryM against a plain list that undergoes the same random changes, then
 * checks how ForEach walks, stops and reacts to changes.
 */
using CsCheck;

namespace Vendrask.Framework.Tests.Runtime;

public class SortedDictionaryMTests
{
    [Fact]
    public void AnyRunOfChangesLeavesWhatAStablySortedListWouldHold() =>
        Gen.Select(Gen.Int[0, 99], Gen.Int[0, 12], Gen.Int[0, 3]).Array[0, 400].Sample(changes =>
        {
            var map = new SortedDictionaryM<int, int>();
            var model = new List<KeyValuePair<int, int>>();
            foreach (var (kind, key, value) in changes)
            {
                switch (kind)
                {
                    case 0:
                        map.Clear();
                        model.Clear();
                        break;
                    case < 6:
                        Assert.Equal(model.RemoveAll(pair => pair.Key == key), map.Remove(key));
                        break;
                    case < 40:
                        Assert.Equal(model.Remove(new(key, value)), map.Remove(key, value));
                        break;
                    default:
                        map.Add(key, value);
                        model.Add(new(key, value));
                        break;
                }
            }

            // OrderBy is stable, so entries with equal keys must come out in the order they were
            // added.
            Assert.Equal(model.OrderBy(pair => pair.Key).ToList(), map.ToList());
            Assert.Equal(model.Count, map.Count);
        });

    [Fact]
    public void AWalkFollowsTheComparerStopsWhenToldAndNoticesChanges()
    {
        var descending = Comparer<int>.Create((a, b) => b - a);
        var map = new SortedDictionaryM<int, string>(descending) { { 1, "a" }, { 3, "c" }, { 2, "b" } };
        var seen = "";

        // The walk goes on while the callback returns true: "c" has length 1 and continues, "cb"
        // has length 2 and stops before "a".
        map.ForEach((_, value) => (seen += value).Length < 2);

        Assert.Equal("cb", seen);
        // Remove returns true for the pair it has just removed, so the walk tries to go on and
        // meets the changed map.
        Assert.Throws<InvalidOperationException>(() => map.ForEach(map.Remove));
    }
}
