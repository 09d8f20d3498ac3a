/*
 * Compares BestList with the standard List, then pins down where its storage and enumeration
 * behave in their own way. The comparison sends random steps through Apply, which changes both
 * lists alike, and checks contents and searches after each step. The other tests trace small lists
 * by hand, down to the slots behind the last item.
 */
using BF;
using CsCheck;

namespace Vendrask.Framework.Tests.Core;

public class BestListTests
{
    [Fact]
    public void BehavesLikeTheStandardList()
    {
        Gen.Select(Gen.Int[0, 8], Gen.Int[0, 99], Gen.Int[0, 9]).List.Sample(steps =>
        {
            var (list, model) = (new BestList<int>(), new List<int>());
            foreach (var (operation, position, value) in steps)
            {
                // The remainder keeps the index within 0 to Count inclusive, so inserting at the
                // very end is tried too. Values of 0 to 9 make duplicates common, which sets
                // IndexOf apart from LastIndexOf.
                Apply(list, model, operation, position % (model.Count + 1), value);

                Assert.Equal(model, list.ToArray());
                Assert.Equal(model.IndexOf(value), list.IndexOf(value));
                Assert.Equal(model.LastIndexOf(value), list.LastIndexOf(value));
                Assert.Equal(model.FindLastIndex(item => item > value), list.FindLastIndex(item => item > value));
                Assert.Equal(model.Find(item => item > value), list.Find(item => item > value));
            }
        });
    }

    [Fact]
    public void StorageDoublesFromFourAndTrimsOnlyWhenItPays()
    {
        var list = new BestList<int>();
        var capacities = Enumerable.Range(0, 9).Select(item =>
        {
            // Add without an argument returns the new slot by reference, and the assignment fills
            // it.
            list.Add() = item;
            return list.Capacity;
        });
        Assert.Equal([4, 4, 4, 4, 8, 8, 8, 8, 16], capacities.ToList());

        // With 9 of 10 slots used, trimming leaves the storage alone; with 8 of 10 it cuts it to
        // 8. A capacity below the count is refused.
        list.Capacity = 10;
        list.TrimExcess();
        Assert.Equal(10, list.Capacity);

        list.Pop();
        list.TrimExcess();
        Assert.Equal(8, list.Capacity);
        Assert.Throws<ArgumentException>(() => list.Capacity = 7);
    }

    [Fact]
    public void OnlyClearingAndRemoveAllLetGoOfObjects()
    {
        BestList<string?> list = ["a", "b", "c", "d"];

        // The items move down to b, c, d, but the fourth slot keeps its d and stays readable,
        // since the index is checked against the storage and not the count. RemoveAll and Clear
        // null the slots they free, yet not that older leftover.
        list.RemoveAt(0);
        Assert.Equal("d", list[3]);
        Assert.Throws<IndexOutOfRangeException>(() => list[4]);

        list.RemoveAll(item => item == "c");
        Assert.Equal<string?[]>(["b", "d", null, "d"], list.buff);

        list.Clear();
        Assert.Equal<string?[]>([null, null, null, "d"], list.buff);
    }

    [Fact]
    public void EnumeratesOnlyThroughTheTypedInterfaceAndSeesAppendedItems()
    {
        BestList<int> list = [3];
        // The cast matters: a plain foreach would bind to the public GetEnumerator, which throws.
        // Here 3 appends 2, 2 appends 1, and the loop reaches both.
        foreach (var item in (IEnumerable<int>)list)
        {
            if (item > 1)
                list.Add(item - 1);
        }

        Assert.Equal([3, 2, 1], list.ToArray());
        Assert.Throws<NotImplementedException>(list.GetEnumerator);
    }

    private static void Apply(BestList<int> list, List<int> model, int operation, int index, int value)
    {
        switch (operation)
        {
            case 0:
                list.Add(value);
                model.Add(value);
                break;
            case 1:
                list.Insert(index, value);
                model.Insert(index, value);
                break;
            case 2:
                // A lazy sequence cannot tell its length beforehand, unlike a collection.
                list.InsertRange(index, Lazily(value));
                model.InsertRange(index, Lazily(value));
                break;
            // Inserting a list into itself doubles it, so from 50 items on this operation falls
            // through to Reverse.
            case 3 when model.Count < 50:
                list.InsertRange(index, list);
                model.InsertRange(index, model);
                break;
            case 4:
                Assert.Equal(model.Remove(value), list.Remove(value));
                break;
            case 5:
                list.RemoveRange(index, Math.Min(value, model.Count - index));
                model.RemoveRange(index, Math.Min(value, model.Count - index));
                break;
            case 6:
                Assert.Equal(model.RemoveAll(item => item == value), list.RemoveAll(item => item == value));
                break;
            case 7:
                list.Sort();
                // Sorted first because BinarySearch needs order; the results must agree even for
                // duplicates and for missing values.
                model.Sort();
                Assert.Equal(model.BinarySearch(value), list.BinarySearch(value));
                break;
            default:
                list.Reverse();
                model.Reverse();
                break;
        }
    }

    private static IEnumerable<int> Lazily(int count)
    {
        for (var i = 0; i < count; i++)
            yield return i;
    }
}
