/*
 * Checks scene helpers on a small tree built anew for each test: A holds B and D, and B holds C.
 * Paths, layers, child switching, detaching and component lookup are tried on it.
 */
using BF;

namespace Vendrask.Framework.Tests.Core;

public class SceneUtilityTests : FrameworkTest
{
    private readonly SceneObject a, b, c, d;

    public SceneUtilityTests()
    {
        a = new SceneObject("A");
        b = new SceneObject("B", a.Transform);
        c = new SceneObject("C", b.Transform);
        d = new SceneObject("D", a.Transform);
    }

    [Fact]
    public void PathsStartBelowTheRootOrAtTheTop()
    {
        // D is not above C, so its path runs from the top instead.
        Assert.Equal(("B/C", "", "A/B/C"), (Utility.GetPath(a, c), Utility.GetPath(c, c), Utility.GetPath(d, c)));
        Assert.Equal("A/B/C", c.Transform.GetDebugInfo());

        c.DestroyNow();
        Assert.Equal(("null", "null"), (Utility.GetPath(a, c), c.Transform.GetDebugInfo()));
    }

    [Fact]
    public void LayersReachInactiveDescendantsWithoutAllocating()
    {
        // This makes C inactive too, though it must still get the layer.
        b.SetActive(false);

        Assert.Equal(0, Allocations.WhenWarm(() => Utility.SetLayer(a, Layer.ui)));
        Assert.Equal(Layer.uiMask, 1 << c.Layer);
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(2, false)]
    [InlineData(-1, false)]
    public void AtMostOneChildStaysEnabled(int index, bool secondIsActive)
    {
        // Index 0 is B and 1 is D; 2 and -1 match no child and switch both off.
        Utility.SetOnlyEnable(a.Transform, index);

        Assert.Equal((false, secondIsActive), (Utility.GetActive(b), Utility.GetActive(d)));
    }

    [Fact]
    public void ChildrenAreDetachedNowAndDestroyedAtTheFramesEnd()
    {
        Utility.DestroyChildren(a.Transform);
        Assert.Equal((0, true), (a.Transform.ChildCount, d.Exists()));

        Engine.Step();
        // Destroyed objects count as null and as equal to one another, and C went with its parent
        // B.
        Assert.True(Utility.IsEngineSame([a, b, d], [a, null, c]));
        Assert.False(Utility.IsEngineSame([a], [b]));
    }

    [Fact]
    public void AComponentIsAddedOnlyOnce() => Assert.Same(a.GetOrAddComponent<Script>(), a.Transform.GetOrAdd<Script>());
}
