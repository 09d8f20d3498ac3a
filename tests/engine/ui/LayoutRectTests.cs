/*
 * Checks the arithmetic that ties anchors, offsets, size and pivot of a LayoutRect to its
 * transform. The constructor gives the parent a size of 400 by 200 and a pivot at its lower left
 * corner, so its local coordinates run from 0 and the expected numbers can be read off directly.
 * Most results are read straight after an assignment, without stepping the engine, so the two
 * sides have to agree at once.
 */
using Vendrask.Engine.UI;

namespace Vendrask.Engine.Tests.UI;

public sealed class LayoutRectTests : IDisposable
{
    private readonly TestEngine engine = new();
    private readonly LayoutRect parent;
    private readonly LayoutRect child;

    public LayoutRectTests()
    {
        parent = new SceneObject("parent").AddComponent<LayoutRect>();
        (parent.Size, parent.Pivot) = (new(400, 200), Vector2.Zero);
        child = new SceneObject("child", parent.Transform).AddComponent<LayoutRect>();
    }

    public void Dispose() => engine.Dispose();

    [Fact]
    public void OffsetsSizeAndPositionStayConsistentAndFollowTheParent()
    {
        (child.AnchorMin, child.AnchorMax, child.Pivot) = (new(0.25f, 0), new(0.75f, 1), new(0, 1));
        (child.OffsetMin, child.OffsetMax) = (new(10, 40), new(-20, -30));
        // The anchors span x 100 to 300 and y 0 to 200. The offsets leave x 110 to 280 and y 40 to
        // 170, a size of 170 by 130, which is 30 and 70 less than the span. The pivot (110, 170)
        // lies (10, -30) from its anchor point (100, 200).
        Assert.Equal((new(10, -30), new(-30, -70)), (child.AnchoredPosition, child.SizeDelta));
        Assert.Equal(new Rect(0, -130, 170, 130), child.Rect);
        Assert.Equal(new Vector3(110, 170, 0), child.Transform.LocalPosition);

        child.Width = 300;
        // The anchors span 200, so a width of 300 means 100 more than that.
        Assert.Equal(100, child.SizeDelta.x);

        parent.Size = new(800, 100);
        // The span is now 400 by 100, and the kept SizeDelta of (100, -70) gives 500 by 30.
        Assert.Equal(new Vector2(500, 30), child.Size);
        Assert.Equal(new Vector3(210, 70, 0), child.Transform.LocalPosition);
    }

    [Fact]
    public void TheTransformAndTheAnchoredPositionMoveEachOtherButZIsLeftAlone()
    {
        child.Transform.LocalPosition = new(250, 90, 7);
        // The anchor point is the parent's centre, (200, 100).
        Assert.Equal(new Vector2(50, -10), child.AnchoredPosition);

        child.AnchoredPosition = Vector2.Zero;
        Assert.Equal(new Vector3(200, 100, 7), child.Transform.LocalPosition);
    }

    [Fact]
    public void ANewParentKeepsEitherTheWorldPoseOrTheAnchoring()
    {
        var other = new SceneObject("other").AddComponent<LayoutRect>();
        child.Transform.SetParent(other.Transform);
        // The world position stays, so the anchored position is recomputed against the new
        // parent's centre, at the origin.
        Assert.Equal((new(200, 100, 0), new(200, 100)), (child.Transform.Position, child.AnchoredPosition));

        child.Stretch();
        child.Transform.SetParent(parent.Transform, keepWorldPose: false);
        Assert.Equal((new(200, 100, 0), new(400, 200)), (child.Transform.Position, child.Size));
    }

    [Fact]
    public void ACloneHangsOnItsAnchorsAsTheOriginalDoes()
    {
        (child.AnchorMin, child.AnchorMax, child.Pivot) = (new(0, 1), Vector2.One, new(0.3f, 1));
        (child.AnchoredPosition, child.SizeDelta) = (new(0.1f, -7.7f), new(-33.3f, 20));

        var copy = child.SceneObject.Clone(parent.Transform).AddComponent<LayoutRect>();

        // The comparison is exact, and values such as 0.1 have no exact float form, so the copy
        // must hold the same anchoring and round in the same way.
        Assert.Equal((child.Rect, child.Transform.Position), (copy.Rect, copy.Transform.Position));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ScreenPointsConvertThroughACameraToATurnedFlatRectangle(bool orthographic)
    {
        var camera = new SceneObject("camera").AddComponent<Camera>();
        camera.Orthographic = orthographic;
        // A z scale of 0 flattens the rectangle and leaves its matrix without an inverse, but the
        // conversion must still work within its plane.
        child.Transform.LocalScale = new(0.02f, 0.05f, 0);
        child.Transform.LocalEulerAngles = new(20, -30, 40);
        child.Transform.Position = new(1, 1, 10);
        var point = (Vector2)camera.WorldToScreen(child.Transform.ToWorldPoint(new(45, -20, 0)));

        Assert.True(child.TryScreenToLocal(point, camera, out var local));
        Assert.InRange(Vector2.Distance(new(45, -20), local), 0, 0.01f);
        Assert.True(child.ContainsScreenPoint(point, camera));
        // A 10 in the third padding value is enough to shut out the point at x = 45.
        Assert.False(child.ContainsScreenPoint(point, camera, padding: new(0, 0, 10, 0)));

        // From z = 30 the camera looks away from the rectangle at z = 10, so no point on it can be
        // hit.
        camera.Transform.Position = new(0, 0, 30);
        Assert.False(child.TryScreenToWorld(point, camera, out _));
    }

    [Theory]
    [InlineData(AspectMode.FitInside, 200, 200)]
    [InlineData(AspectMode.Cover, 400, 400)]
    [InlineData(AspectMode.WidthFromHeight, 50, 50)]
    [InlineData(AspectMode.HeightFromWidth, 80, 80)]
    public void AnAspectFitterActsWhenTheLayoutIsRebuilt(AspectMode mode, float width, float height)
    {
        child.Size = new(80, 50);
        child.SceneObject.AddComponent<AspectFitter>().Mode = mode;

        parent.RebuildNow();

        // The ratio is 1 here: inside 400 by 200 the largest square is 200, the smallest that
        // covers it is 400, and the last two modes copy one side of 80 by 50.
        Assert.Equal(new Vector2(width, height), child.Size);
    }

    [Fact]
    public void AnErrorInOneScriptOfAResizedRectangleIsReportedAndSparesTheOthers()
    {
        parent.SceneObject.AddComponent<Complainer>();
        parent.SceneObject.AddComponent<Complainer>();

        parent.Width = 10;

        // The setter itself must not throw, and the first script's error must not keep the second
        // from being called.
        Assert.Equal(2, engine.Errors.Count());
    }

    private sealed class Complainer : UIScript
    {
        protected override void OnRectChanged() => throw new InvalidOperationException();
    }
}
