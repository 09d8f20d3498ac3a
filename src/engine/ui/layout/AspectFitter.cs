/*
 * Derives one side from the other, or both from the parent, when the layout pass calls
 * FitHorizontal and then FitVertical. The modes that follow the parent set both sides in the first
 * call.
 */
namespace Vendrask.Engine.UI;

/// <summary>Keeps its element in fixed proportions.</summary>
public sealed class AspectFitter : UIScript, ISelfLayout
{
    [Stored]
    public AspectMode Mode { get; set => ChangeCanvas(ref field, value); }

    /// <summary>Width over height.</summary>
    [Stored]
    public float Ratio { get; set => ChangeCanvas(ref field, Math.Clamp(value, 0.001f, 1000)); } = 1;

    public void FitHorizontal()
    {
        if (Mode == AspectMode.WidthFromHeight)
            Layout.Width = Layout.Height * Ratio;
        else if (Mode != AspectMode.HeightFromWidth && Layout.Parent is { } parent)
            FitTo(parent.Size);
    }

    public void FitVertical()
    {
        if (Mode == AspectMode.HeightFromWidth)
            Layout.Height = Layout.Width / Ratio;
    }

    protected override void OnEnable() => MarkCanvasDirty();

    private void FitTo(Vector2 room)
    {
        // With a ratio of 1, a parent of 200 by 100 gives a width of 100 inside and 200 for Cover.
        var width = Mode == AspectMode.Cover ? MathF.Max(room.x, room.y * Ratio) : MathF.Min(room.x, room.y * Ratio);
        Layout.AnchorMin = Vector2.Zero;
        Layout.AnchorMax = Vector2.One;
        Layout.AnchoredPosition = Vector2.Zero;
        // Must follow the anchors, whose span the setter subtracts.
        Layout.Size = new Vector2(width, width / Ratio);
    }
}
