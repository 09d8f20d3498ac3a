/*
 * Checks what panels look like on the screen by drawing into an offscreen engine and reading
 * pixels from the captured picture. Each panel gets a plain colour, so a single pixel tells which
 * one lies on top, and the bounds of a colour tell where and how large a panel is drawn. The
 * screen measures 1334 by 750, which puts its centre at 667, 375.
 */
using BF;
using Vendrask.Engine.UI;

namespace Vendrask.Framework.Tests.UI;

public sealed class PanelPictureTests : UITest
{
    private static readonly Color Red = new(1, 0, 0);
    private static readonly Color Green = new(0, 1, 0);
    private static readonly Color Blue = new(0, 0, 1);

    private readonly OffscreenEngine screen;

    /// <summary>
    /// Two constructors, because the same engine must go to the base class and also be kept here
    /// for Dispose.
    /// </summary>
    public PanelPictureTests() : this(new OffscreenEngine()) { }

    private PanelPictureTests(OffscreenEngine screen) : base(screen.Engine) => this.screen = screen;

    public override void Dispose()
    {
        // The UI runs in the engine, so it is taken down before the engine.
        base.Dispose();
        screen.Dispose();
    }

    [Fact]
    public void PanelsAndTheirLayersAreDrawnInDepthOrder()
    {
        Show("Layered");
        var picture = screen.Capture();
        picture.Expect(667, 375, Red);
        picture.Expect(767, 375, Color.White);
        picture.Expect(917, 375, Blue);

        Show("Probe", panel => panel.Content.Color = Green);
        screen.Capture().Expect(667, 375, Green);

        Show("Layered");
        screen.Capture().Expect(667, 375, Red);

        UI.HidePanel("Layered");
        picture = screen.Capture();
        picture.Expect(667, 375, Green);
        // The blue layer must vanish from the whole picture, not only from the centre.
        Assert.Equal(0, picture.Count(color => Picture.AreAlike(color, Blue)));
    }

    // Mode 1 scales the panel evenly to fit half the width; mode 2 squeezes it.
    [Theory]
    [InlineData(new[] { 1 }, 150)]
    [InlineData(new[] { 2 }, 300)]
    [InlineData(new[] { 1, 2 }, 300)]
    [InlineData(new[] { 2, 1 }, 150)]
    public void ADualScreenShowsAndTakesClicksOnBothHalvesUntilItIsSwitchedOff(int[] modes, int height)
    {
        var panel = Show("Probe", panel => panel.Content.Color = Green);
        foreach (var mode in modes)
        {
            UISystem.useDoubleCamera = mode;
            Engine.Step(3);
        }

        // The panel is 400 by 300 on the full screen. Half the width gives 200, with a height of
        // 150 when scaled evenly or 300 when squeezed. The halves are 667 wide, so their centres
        // lie at 333.5 and 1000.5. With two modes the last one counts.
        ExpectGreen(new Rect(0, 0, 667, 750), new Vector2(333.5f, 375), new Vector2(200, height));
        ExpectGreen(new Rect(667, 0, 667, 750), new Vector2(1000.5f, 375), new Vector2(200, height));

        // CentreOf gives the position in the left half, and 667 more is the same button in the
        // right one. Closing there must clear both halves.
        Engine.Click(Engine.CentreOf(panel.closeButton!) + new Vector2(667, 0));
        Assert.Equal(0, screen.Capture().Count(IsGreen));

        Show("Probe");
        UISystem.useDoubleCamera = 0;
        ExpectGreen(new Rect(0, 0, 1334, 750), new Vector2(667, 375), new Vector2(400, 300));
    }

    [Fact]
    public void TheRightHalfFollowsAChangeOfOrder()
    {
        UISystem.useDoubleCamera = 1;
        Show("Probe0", panel => panel.Content.Color = Green);
        Show("Probe1", panel => panel.Content.Color = Red);
        Engine.Step(2);
        screen.Capture().Expect(1000, 375, Red);

        Show("Probe0");
        screen.Capture().Expect(1000, 375, Green);
    }

    [Fact]
    public void BuildingTheDualScreenAgainLeavesOneCopyAndTheWayBack()
    {
        var panel = Show("Probe");
        var canvas = panel.parentCanvas!;
        UISystem.useDoubleCamera = 2;
        Engine.Step(3);

        panel.SetDoubleCameraEnable(true);
        Engine.Step(3);
        // One camera for each half; building again must replace the copy and not add a third.
        Assert.Equal(2, canvas.GetComponentsInChildren<Camera>().Count);

        panel.SetDoubleCameraEnable(true);
        // Twice within one frame, so the second call meets a copy that has had no step to settle.
        panel.SetDoubleCameraEnable(true);
        UISystem.useDoubleCamera = 0;
        Engine.Step(3);
        Assert.Equal((CanvasMode.Camera, 1), (canvas.Mode, canvas.GetComponentsInChildren<Camera>().Count));
    }

    private static bool IsGreen(Color color) => Picture.AreAlike(color, Green);

    private void ExpectGreen(Rect region, Vector2 centre, Vector2 size)
    {
        // The region keeps the other half's copy out of the bounds, and a capture without any
        // green fails here.
        var bounds = Assert.NotNull(screen.Capture().BoundsOf(IsGreen, region));
        Assert.True((bounds.Center - centre).Length < 2 && (bounds.Size - size).Length < 3, $"The panel is at {bounds}.");
    }
}
