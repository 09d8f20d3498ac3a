/*
 * Checks how panels and layout components adapt to the size of the screen, its notch and its
 * orientation. Resize sets the display's size and steps the engine, after which the tests read
 * offsets, sizes or state indices. The Notch settings are static, so Dispose puts them back for
 * the next test.
 */
using BF;
using Vendrask.Engine.UI;

namespace Vendrask.Framework.Tests.UI;

public sealed class ScreenAdaptationTests : UITest
{
    private static readonly Vector2Int LongScreen = new(1560, 720);
    private static readonly Vector2Int TallScreen = new(1080, 1920);

    /// <summary>
    /// Every test starts on the ordinary 1334 by 750 screen.
    /// </summary>
    public ScreenAdaptationTests() => Resize(new(1334, 750));

    public override void Dispose()
    {
        (Notch.isNotchedValue, Notch.IsForceNotch, Notch.orientation, Notch.TopExpond) = (-1, false, default, 0);
        base.Dispose();
    }

    [Fact]
    public void OnAnOrdinaryScreenTheAdapterRemovesItselfAndThePanelFillsItsCanvas()
    {
        var panel = Show("Notched");

        // With no notch to allow for, the component is gone once the panel is shown.
        Assert.Null(panel.GetComponent<Notch>());
        Assert.Equal((Vector2.Zero, Vector2.Zero), OffsetsOf(panel.Transform));
    }

    [Fact]
    public void OnALongScreenThePanelIsInsetWhileItsBackgroundsReachTheEdges()
    {
        Resize(LongScreen);
        var root = Show("Notched").Transform;
        Engine.Step(3);

        Assert.Equal((new(55, 0), new(-55, 0)), OffsetsOf(root));
        // The panel is inset by 55 on each side, so -60 undoes that and reaches 5 beyond the
        // canvas edge.
        Assert.Equal((new(-60, -5), new(60, 5)), OffsetsOf(root.Find("Background")!));
        Assert.Equal((new(-60, -5), new(60, 5)), OffsetsOf(root.Find("Group/Marked")!));
        // The name alone is not enough: this background sits in a part of the panel and keeps its
        // offsets.
        Assert.Equal((Vector2.Zero, Vector2.Zero), OffsetsOf(root.Find("Half/Background")!));

        var (picture, canvas) = (root.Find("Picture")!.Layout!.Size, root.Parent!.Layout!.Size);
        // The picture is as wide as the whole canvas, not the inset panel, and stays square.
        Assert.Equal(canvas.x, picture.x, tolerance: 1);
        Assert.Equal(picture.x, picture.y, tolerance: 1);
    }

    [Fact]
    public void RefreshingAppliesTheCurrentNotchToOpenPanels()
    {
        Notch.IsForceNotch = true;
        var root = Show("Notched").Transform;

        Notch.TopExpond = 20;
        // The new value reaches an open panel through this call; 20 then appears as the top
        // offset.
        Notch.RefreshNotches();
        Assert.Equal((new(55, 0), new(-55, -20)), OffsetsOf(root));

        Notch.IsForceNotch = false;
        Notch.RefreshNotches();
        Assert.Equal((Vector2.Zero, Vector2.Zero), OffsetsOf(root));
    }

    [Fact]
    public void StateRootsFollowTheNotchAndTheOrientationWhileTheyAreEnabled()
    {
        var (side, notched, tall) = (Root<NotchLR>(), Root<NotchSR>(), Root<PortraitLandscapeScreen>());
        (int, int, int) StatesOn(Vector2Int size)
        {
            Resize(size);
            return (side.StateIndex, notched.StateIndex, tall.StateIndex);
        }

        // The side root uses 0 for no notch, 1 for left and 2 for right. The second root tells
        // only whether there is a notch, and the third is 1 in portrait and 0 in landscape.
        Assert.Equal((0, 0, 1), StatesOn(TallScreen));
        Notch.orientation = Notch.Orientation.Right;
        Assert.Equal((2, 1, 0), StatesOn(LongScreen));
        Notch.orientation = Notch.Orientation.Left;
        Assert.Equal((1, 1, 1), StatesOn(TallScreen));

        side.Enabled = notched.Enabled = tall.Enabled = false;
        Notch.orientation = Notch.Orientation.Right;
        // Disabled roots keep their old states despite the new side and size.
        Assert.Equal((1, 1, 1), StatesOn(LongScreen));
        side.Enabled = tall.Enabled = true;
        // The size is the same as before, so it is enabling that brings the two roots up to date.
        Assert.Equal((2, 1, 0), StatesOn(LongScreen));
    }

    [Fact]
    public void AChangeOfSizeIsAnnouncedOnceInTheFollowingFrame()
    {
        var second = new SceneObject("Second").AddComponent<ScreenEvent>();
        var frames = new List<int>();
        var link = ScreenEvent.OnScreenResize.Add(() => frames.Add(Time.FrameCount));
        var before = Time.FrameCount;

        Resize(TallScreen);
        link.disconnect();

        // The first step notices the new size and the one after it announces the change, hence 2.
        // Six frames have run, so a repeated announcement would show up in the list.
        Assert.Equal([before + 2], frames);
        // Only one ScreenEvent may live, or each change would be announced twice.
        Assert.True(second.IsDestroyed);
    }

    [Fact]
    public void ACoverKeepsItsProportionsThroughChangesOfSize()
    {
        var image = Elements.NewCanvas().Box();
        image.With<ScreenFull>(cover => (cover.image, cover.width, cover.height) = (image, 1000, 500));

        Resize(TallScreen);
        // The proportion is 2 to 1. A width of 1080 would give a height of only 540, so the height
        // of 1920 decides and the width becomes 3840. On the long screen the width of 1560 gives
        // 780, which covers 720.
        Assert.Equal(new Vector2(3840, 1920), image.Layout.Size);
        Resize(LongScreen);
        Assert.Equal(new Vector2(1560, 780), image.Layout.Size);
    }

    [Theory]
    [InlineData(uAnchor.OffsetType.XandY, uAnchor.SizeType.WithAndHeight, 35, 46, 301, 202)]
    [InlineData(uAnchor.OffsetType.X, uAnchor.SizeType.Height, 35, -7, 100, 202)]
    [InlineData(uAnchor.OffsetType.Y, uAnchor.SizeType.Width, -7, 46, 301, 100)]
    [InlineData(uAnchor.OffsetType.Null, uAnchor.SizeType.Null, -7, -7, 100, 100)]
    public void AnAnchorFollowsOnItsAxesAndDoesNotDrift(
        uAnchor.OffsetType moves, uAnchor.SizeType sizes, float x, float y, float width, float height)
    {
        var canvas = Elements.NewCanvas();
        // The follower starts at -7, -7 with a size of 100 by 100. Followed axes take the leader's
        // value plus the offset, as in 30 + 5 = 35 and 200 + 2 = 202, and the others keep their
        // own.
        var (leader, own) = (canvas.Box(30, 40, 300, 200).Layout, canvas.Box(-7, -7).Layout);
        var anchor = own.With<uAnchor>();
        (anchor.rect, anchor.offsetType, anchor.sizeType) = (leader, moves, sizes);
        (anchor.posOffset, anchor.sizeOffset) = (new(5, 6), new(1, 2));

        // Ten frames, since an offset added anew in each would move the follower further every
        // time.
        Engine.Step(10);

        Assert.Equal((new(x, y), new(width, height)), (own.AnchoredPosition, own.Size));
    }

    [Fact]
    public void FittersFollowTheirReferenceAndOutlastIt()
    {
        var canvas = Elements.NewCanvas();
        var leader = canvas.Box(width: 300, height: 200).Layout;
        Component[] fitters =
        [
            canvas.Box().With<TargetRectSize>(fitter => (fitter.rect, fitter.size) = (leader, new(10, 20))),
            canvas.Box().With<TargetRectX>(fitter => (fitter.rect, fitter.X) = (leader, 10)),
            canvas.Box().With<TargetRectY>(fitter => (fitter.rect, fitter.Y) = (leader, 20)),
            canvas.Box().With<ScreenAdaptive>(),
        ];

        Engine.Step(2);
        // The fitters must keep their last sizes and raise no error without the reference.
        leader.SceneObject.DestroyNow();
        Engine.Step(2);

        var sizes = fitters.Select(fitter => fitter.Transform.Layout!.Size);
        // In the order of the array: both axes, width only, height only, and the full screen.
        Assert.Equal([new(310, 220), new(310, 100), new(100, 220), new(1334, 750)], sizes);
        Assert.Empty(Logs.Failures.Concat(Engine.Errors));
    }

    [Fact]
    public void TheDesignOverlayMarksTheNotchsSideWithoutTakingClicks()
    {
        var overlay = new SceneObject("Overlay").AddComponent<NotchOverlay>();
        // Leaves the notch's mark as the only image, as Assert.Single requires.
        overlay.showFrame = overlay.showSafeArea = false;
        Vector2 Marked()
        {
            Engine.Step();
            return Engine.CentreOf(Assert.Single(overlay.GetComponentsInChildren<Image>()));
        }

        // The mark is 55 wide and touches the edge, so its centre is 27.5 from the left or, after
        // the switch, from the right.
        Assert.Equal(new Vector2(27.5f, 375), Marked());
        overlay.isRightLandscape = true;
        Assert.Equal(new Vector2(1334 - 27.5f, 375), Marked());
        Assert.Null(overlay.GetComponentInChildren<CanvasRaycaster>());
    }

    private static (Vector2, Vector2) OffsetsOf(Transform node) => (node.Layout!.OffsetMin, node.Layout.OffsetMax);

    /// <summary>
    /// Three empty states make the indices 0 to 2 valid.
    /// </summary>
    private static T Root<T>() where T : StateRoot =>
        new SceneObject(typeof(T).Name).Transform.With<T>(root => root.States = [new(), new(), new()]);

    private void Resize(Vector2Int size)
    {
        Engine.Display.Size = size;
        // More than the two frames that the announcement of a new size takes.
        Engine.Step(6);
    }
}
