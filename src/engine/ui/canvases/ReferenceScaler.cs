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
        var (x, y) = (pixels.x / ReferenceSize.x, pixels.y / ReferenceSize.y);
        return Fit switch
        {
            ScaleFit.Expand => MathF.Min(x, y),
            ScaleFit.Shrink => MathF.Max(x, y),
            ScaleFit.Width => x,
            _ => y,
        };
    }

    protected override void OnEnable() => GetComponent<Canvas>()?.FitToView();
}
