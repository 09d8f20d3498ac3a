/*
 * Checks that nested StackLayouts size themselves and place their children within a single step,
 * also after children are switched off. Positions are measured from the screen centre through
 * CentreOf.
 */
using Vendrask.Engine.UI;

namespace Vendrask.Engine.Tests.UI;

public sealed class StackLayoutTests : IDisposable
{
    private readonly TestEngine engine = new();

    public void Dispose() => engine.Dispose();

    [Fact]
    public void NestedStacksCloseUpInTheFrameInWhichAChildIsSwitchedOff()
    {
        var column = Widgets.Screen().Box().With<StackLayout>(stack => (stack.Spacing, stack.Padding) = (10, 5));
        var background = column.Box();
        // A stretched child follows the stack's size and takes no place in it, so it can report
        // that size.
        background.Layout.Stretch();
        var heading = column.Box(height: 40);
        heading.Layout.Pivot = Vector2.Zero;
        var row = column.Box(height: 20).With<StackLayout>(stack => (stack.IsRow, stack.Spacing) = (true, 30));
        var (left, right) = (row.Box(width: 60), row.Box(width: 10));

        engine.Step();
        // Height: 5 + 40 + 10 + 20 + 5 = 80. The row is 60 + 30 + 10 = 100 wide.
        Assert.Equal(new Vector2(100, 80), background.Layout.Size);
        Assert.Equal([new(0, 15), new(-20, -25), new(45, -25)], [CentreOf(heading), CentreOf(left), CentreOf(right)]);

        heading.SceneObject.SetActive(false);
        left.SceneObject.SetActive(false);
        engine.Step();
        Assert.Equal(new Vector2(100, 30), background.Layout.Size);
        Assert.Equal(Vector2.Zero, CentreOf(right));
    }

    /// <summary>
    /// Position is the pivot, so the rectangle's centre is added. This holds for unturned, unscaled
    /// boxes.
    /// </summary>
    private static Vector2 CentreOf(Image box) =>
        (Vector2)box.Transform.Position + box.Layout.Rect.Center - (Vector2)Screen.Size / 2;
}
