using Vendrask.Engine;
using Vendrask.Engine.UI;

namespace BF;

/// <summary>
/// Keeps a panel clear of a screen's notch, while its backgrounds still reach the edges. Without one it removes itself.
/// </summary>
public partial class Notch : UIScript
{
    /// <summary>Backgrounds overshoot the edge by this much, so that rounding leaves no seam.</summary>
    private const float Bleed = 5;

    /// <summary>Added to the insets of every panel.</summary>
    public static float LeftExpond, RightExpond, TopExpond, BottomExpond;

    public SideSize size = new();

    public LayoutRect panelRoot => Layout;

    /// <summary>Applies the current notch state to every panel that has this component.</summary>
    public static void RefreshNotches()
    {
        foreach (var notch in UISystem.instance?.GetComponentsInChildren<Notch>() ?? [])
        {
            if (notch.Enabled)
                notch.Refresh();
        }
    }

    public void Refresh() => (panelRoot.OffsetMin, panelRoot.OffsetMax) =
        isNotched ? (new Vector2(size.Left, size.Bottom), new Vector2(-size.Right, -size.Top)) : default;

    /// <summary>Pushes a background, which has the given offsets, back out to the screen's edges.</summary>
    public void SetFullScreen(LayoutRect rect, Vector2 offsetMin, Vector2 offsetMax)
    {
        rect.OffsetMin = offsetMin - new Vector2(size.Left + Bleed, size.Bottom + Bleed);
        rect.OffsetMax = offsetMax + new Vector2(size.Right + Bleed, size.Top + Bleed);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        if (!isNotched)
            DestroyNow();
    }

    protected override void OnEnable() => Refresh();

    protected override void Start() => ExtendBackgrounds(Transform);

    private static bool CoversParent(LayoutRect rect) =>
        rect.AnchorMin == Vector2.Zero && rect.AnchorMax == Vector2.One
        && rect is { OffsetMin: { x: <= 0, y: <= 0 }, OffsetMax: { x: >= 0, y: >= 0 } };

    private void ExtendBackgrounds(Transform parent)
    {
        for (var i = 0; i < parent.ChildCount; i++)
        {
            var child = parent.GetChild(i);
            if (child.Layout is not { } rect || !CoversParent(rect))
                continue;

            if (child.GetComponent<Graphic>() is null && child.GetComponent<XBG>() is null)
            {
                ExtendBackgrounds(child);
            }
            else if (child.GetComponent<AspectFitter>() is { } fitter)
            {
                fitter.DestroyNow();
                child.SceneObject.AddComponent<AspectFullScreen>();
            }
            else
            {
                SetFullScreen(rect, rect.OffsetMin, rect.OffsetMax);
            }
        }
    }

    /// <summary>The inset on each side.</summary>
    [Serializable]
    public class SideSize
    {
        public float left = 55;
        public float right = 55;
        public float top;
        public float bottom;

        public float Left => left + LeftExpond;
        public float Right => right + RightExpond;
        public float Top => top + TopExpond;
        public float Bottom => bottom + BottomExpond;
    }
}
