/*
 * Drags a window by a box inside it at scale factor 2, where a pointer move of (400, -100) must
 * become a local one of (200, -50).
 */
using BF;

namespace Vendrask.Framework.Tests.UI;

public sealed class DragUITests : FrameworkTest
{
    [Fact]
    public void TheGrabbedPointStaysUnderThePointerOnAScaledCanvas()
    {
        var screen = Widgets.Screen();
        screen.ScaleFactor = 2;
        var window = screen.Box().With<DragUI>();

        Engine.Drag(window.Box(x: 30, width: 10), new Vector2(400, -100), frames: 1);

        Assert.Equal(new Vector3(200, -50, 0), window.Transform.LocalPosition);
    }
}
