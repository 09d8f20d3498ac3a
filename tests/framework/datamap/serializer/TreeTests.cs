using zeph;
using zeph.Nested;

namespace Vendrask.Framework.Tests.DataMap;

public sealed class TreeTests : FrameworkTest
{
    [Fact]
    public void BlendingKeepsTheOldOrderTheNewValuesAndWhatOnlyOneSideHas()
    {
        Any0 now = Tree("now", "c", "b"), old = Tree("old", "a", "b");
        old.items[1]!.Create("inner", 0);

        Any0.Blend(now, old);

        Assert.Equal(["a old", "b now", "c now"], now.items.Select(child => $"{child!.dataKey} {child.baseValue}"));
        Assert.True(now.items[1]!.Get("inner", out _));
    }

    [Fact]
    public void ATreeOfFullDepthCanBeClonedAndBlended()
    {
        var root = new Any0();
        var leaf = Enumerable.Range(0, 8).Aggregate((AnyBase)root, (node, _) => node.Create("k", 1));
        leaf.baseValue = "deep";

        var copy = root.clone();
        AnyBase.Blend(copy, root);

        var copiedLeaf = Enumerable.Range(0, 8).Aggregate(copy, (node, _) => Assert.Single(node.items)!);
        Assert.NotSame(leaf, copiedLeaf);
        Assert.Equal((8, "deep"), (copiedLeaf.depth, copiedLeaf.baseValue));
    }

    [Fact]
    public void AChildOfTheWrongLevelIsReportedAndKeptAsNull()
    {
        var root = new Any0 { items = [new Any2(), new Any1 { dataKey = "k" }] };

        Assert.Null(root.clone().items[0]);
        Assert.True(root.Get("k", out _));
        Assert.Contains("items add null!", Engine.Errors);
    }

    [Fact]
    public void AListTakesTheFirstChildOfEachKeyAndPassesOverMissingAndBrokenOnes()
    {
        var tree = ComponentSerialize.WriteToTS(new[] { 1, 2, 3 });
        tree.items[1]!.dataKey = "[0]";
        tree.items[2]!.baseValue = "x";
        int[] target = [7, 8, 9];

        ComponentSerialize.MergeFrom(target, tree);

        Assert.Equal([1, 8, 9], target);
        Assert.Empty(Logs.Failures.Concat(Engine.Errors));
    }

    [Fact]
    public void ADictionaryReportsAnEntryThatLacksAHalf()
    {
        var tree = ComponentSerialize.WriteToTS(new Dictionary<int, int> { [1] = 1, [2] = 2, [3] = 3 });
        tree.fields!.RemoveAll(child => child!.dataKey is "key:0" or "value:1");
        var target = new Dictionary<int, int>();

        ComponentSerialize.MergeFrom(target, tree);

        Assert.Equal([3], target.Keys);
        Assert.Equal(["dic .root 0 not find value!", "dic .root 1 value not find value!"], Engine.Errors);
    }

    private static Any0 Tree(string value, params string[] keys) =>
        new() { fields = [.. keys.Select(key => new Any1 { dataKey = key, baseValue = value })] };
}
