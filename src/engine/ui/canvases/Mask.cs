namespace Vendrask.Engine.UI;

/// <summary>Confines what is drawn and hit below its object. A nested canvas that sorts itself escapes it.</summary>
public abstract class Mask : UIScript
{
    private protected Mask()
    {
    }

    /// <summary>Whether the rectangle of every mask that confines <paramref name="element"/> holds a screen point.</summary>
    internal static bool AllContain(Transform element, Vector2 screenPoint, Camera? camera)
    {
        for (var node = element; node is not null; node = node.Parent)
        {
            if (IsMasked(node) && node.Layout?.ContainsScreenPoint(screenPoint, camera) == false)
                return false;
            if (node.GetComponent<Canvas>() is { OverrideSorting: true })
                break;
        }

        return true;
    }

    protected override void OnEnable() => Layout.Transform.NoteContentChanged();

    protected override void OnDisable() => MarkCanvasDirty();

    private static bool IsMasked(Transform node) =>
        node.GetComponent<RectClip>() is { Enabled: true } || node.GetComponent<ShapeMask>() is { Enabled: true };
}
