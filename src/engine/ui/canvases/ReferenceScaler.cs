namespace Vendrask.Engine.UI;

/// <summary>Scales the root canvas on its object so that a design made for one size suits any screen.</summary>
public sealed class ReferenceScaler : UIScript
{
    [Stored]
    public Vector2 ReferenceSize { get; set; } = new(1334, 750);

    [Stored]
    public ScaleFit Fit { get; set; }

    internal float ScaleFor(Vector2 pixels)
    {
        var reference = Fit == ScaleFit.Expand && IsTurned ? new Vector2(ReferenceSize.y, ReferenceSize.x) : ReferenceSize;
        var (x, y) = (pixels.x / reference.x, pixels.y / reference.y);
        return Fit switch
        {
            ScaleFit.Expand => MathF.Min(x, y),
            ScaleFit.Shrink => MathF.Max(x, y),
            ScaleFit.Width => x,
            _ => y,
        };
    }

    /// <summary>
    /// The screen stands upright while the reference lies, or the other way round. Turning the reference with it keeps a
    /// design from shrinking to a band across the screen, provided that its parts rearrange themselves to match. A view on
    /// part of the screen, such as one half of two, keeps the reference as the screen has it.
    /// </summary>
    private bool IsTurned => Screen.Height > Screen.Width != ReferenceSize.y > ReferenceSize.x;

    protected override void OnEnable() => GetComponent<Canvas>()?.FitToView();
}
