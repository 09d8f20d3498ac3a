/*
 * Exercises JsonData nodes by themselves: how a node settles on a kind, how its members keep their
 * order, when its text is renewed and how nodes compare. It inspects no logs, as failures here are
 * thrown.
 */
using System.Collections;
using System.Collections.Specialized;
using VARavo;

namespace Vendrask.Framework.Tests.DataMap;

public sealed class JsonDataTests
{
    [Fact]
    public void ANodeKeepsTheKindOfItsFirstUse()
    {
        var node = new JsonData();
        Assert.Throws<InvalidOperationException>(() => node.Count);
        // Setting a member makes the unused node an object, and from then on it refuses to act as
        // a list.
        node["a"] = 1;

        Assert.Equal("Instance of JsonData is not a list", Assert.Throws<InvalidOperationException>(() => node.Add(1)).Message);
        Assert.Throws<InvalidOperationException>(() => node["a"]!["b"]);
        Assert.Throws<InvalidCastException>(() => (double)node["a"]!);
    }

    [Fact]
    public void MembersKeepTheirOrderThroughEveryKindOfChange()
    {
        var node = new JsonData { ["b"] = 1, ["a"] = 0.1f, ["b"] = "again", ["gone"] = true };
        IOrderedDictionary members = node;
        // Removal leaves b, a. Add puts c last, inserting c at 0 moves it to the front with a new
        // value, and d comes and goes at 3, so c, b, a remain and position 1 is b.
        node.Remove("gone");
        members.Add("c", null);
        members.Insert(0, "c", 3L);
        members.Insert(3, "d", 4);
        members.RemoveAt(3);
        node[1] = false;

        Assert.Equal("""{"c":3,"b":false,"a":0.1}""", node.ToJson());
        Assert.Equal(["c", "b", "a"], members.Keys.Cast<string>());
        Assert.False((bool)node["b"]!);
        // Add refuses an existing key, whereas the indexer and Insert replace its value.
        Assert.Throws<ArgumentException>(() => ((IDictionary)node).Add("a", 1));
        Assert.Throws<KeyNotFoundException>(() => node.Remove("d"));
        Assert.Equal(3, node.Count);
    }

    [Fact]
    public void TheTextFollowsAChangeInAChildAndShowsAnUnusedChildAsNull()
    {
        JsonData child = 7;
        var root = new JsonData { child, new JsonData() };
        Assert.Equal(("[7,null]", "7", ""), (root.ToJson(), child.ToJson(), new JsonData().ToJson()));

        // Both nodes have already produced their text, so any kept copy, the parent's included,
        // must not outlive this change.
        child.SetString("x");
        Assert.Equal(("[\"x\",null]", "\"x\""), (root.ToJson(), child.ToJson()));
    }

    [Fact]
    public void IntegersCompareAcrossWidthsAndContainersByIdentity()
    {
        // The lower 32 bits of wide are also 5. Equality must look at the full width, while the
        // cast to int below keeps only those bits.
        JsonData five = 5, wide = (1L << 32) + 5;

        Assert.True(five.Equals(new JsonData(5L)));
        Assert.False(five.Equals(wide) || five.Equals(new JsonData(5.0)));
        Assert.Equal(5, (int)wide);
        Assert.False(JsonMapper.ToObject("[]")!.Equals(JsonMapper.ToObject("[]")));
        Assert.True(JsonMapper.ToObject("[4,5]")!.Remove(5L));
    }
}
