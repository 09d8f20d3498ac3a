namespace Vendrask.Engine.UI;

/// <summary>
/// Lines its active children up, centred, and makes its element just long enough for them. A child that is stretched along
/// the line, such as a background, is left where it is.
/// </summary>
public sealed class StackLayout : UIScript, ISelfLayout
{
    /// <summary>Whether the line runs from left to right instead of from top to bottom.</summary>
    [Stored]
    public bool IsRow { get; set => ChangeCanvas(ref field, value); }

    /// <summary>Between two neighbours.</summary>
    [Stored]
    public float Spacing { get; set => ChangeCanvas(ref field, value); }

    /// <summary>Before the first child and after the last.</summary>
    [Stored]
    public float Padding { get; set => ChangeCanvas(ref field, value); }

    public void FitHorizontal()
    {
        if (!IsRow)
            return;

        Layout.Width = MeasureChildren();
        PlaceChildren(new Vector2(Layout.Rect.Min.x, Layout.Rect.Center.y), new Vector2(1, 0));
    }

    public void FitVertical()
    {
        if (IsRow)
            return;

        Layout.Height = MeasureChildren();
        PlaceChildren(new Vector2(Layout.Rect.Center.x, Layout.Rect.Max.y), new Vector2(0, -1));
    }

    protected override void OnEnable() => MarkCanvasDirty();

    private float MeasureChildren()
    {
        var (length, count) = (0f, 0);
        for (var i = 0; i < Transform.ChildCount; i++)
        {
            if (StackedChild(i) is not { } child)
                continue;

            // A canvas sizes parents first, which is too late for a child that sizes itself.
            SelfLayouts.Fit(child.SceneObject);
            length += Along(child.Size);
            count++;
        }

        return length + Spacing * Math.Max(count - 1, 0) + 2 * Padding;
    }

    private void PlaceChildren(Vector2 start, Vector2 direction)
    {
        var passed = Padding;
        for (var i = 0; i < Transform.ChildCount; i++)
        {
            if (StackedChild(i) is not { } child)
                continue;

            var pivot = start + direction * (passed + Along(child.Size) / 2) - child.Rect.Center;
            child.Transform.LocalPosition = new Vector3(pivot.x, pivot.y, child.Transform.LocalPosition.z);
            passed += Along(child.Size) + Spacing;
        }
    }

    private LayoutRect? StackedChild(int index) =>
        Transform.GetChild(index) is { SceneObject.IsActiveSelf: true, Layout: { } child }
        && Along(child.AnchorMin) == Along(child.AnchorMax)
            ? child
            : null;

    private float Along(Vector2 vector) => IsRow ? vector.x : vector.y;
}
