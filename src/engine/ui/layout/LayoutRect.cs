namespace Vendrask.Engine.UI;

/// <summary>
/// A rectangle that hangs on anchors in its parent's rectangle. Its pivot is the transform's origin: moving either one moves
/// the other in x and y, and z is the transform's alone.
/// </summary>
public sealed partial class LayoutRect : Component
{
    private static readonly Vector2 Middle = new(0.5f, 0.5f);

    private Vector2 anchoredPosition;
    private Vector2 sizeDelta = new(100, 100);

    /// <summary>From the lower anchor to the lower left corner. Setting it leaves the opposite corner in place.</summary>
    /// <remarks>The offsets are declared first so that in a clone the exact position and size have the last word.</remarks>
    [Stored]
    public Vector2 OffsetMin
    {
        get => anchoredPosition - sizeDelta * Pivot;
        set => SetOffsets(value, OffsetMax);
    }

    /// <summary>From the upper anchor to the upper right corner. Setting it leaves the opposite corner in place.</summary>
    [Stored]
    public Vector2 OffsetMax
    {
        get => anchoredPosition + sizeDelta * (Vector2.One - Pivot);
        set => SetOffsets(OffsetMin, value);
    }

    /// <summary>The lower left anchor, as a share of the parent's rectangle.</summary>
    [Stored]
    public Vector2 AnchorMin { get; set => Change(ref field, value); } = Middle;

    /// <summary>The upper right anchor, as a share of the parent's rectangle.</summary>
    [Stored]
    public Vector2 AnchorMax { get; set => Change(ref field, value); } = Middle;

    /// <summary>The point that the rectangle turns and grows about, as a share of its own size.</summary>
    [Stored]
    public Vector2 Pivot { get; set => Change(ref field, value); } = Middle;

    /// <summary>From the pivot's place between the anchors to the pivot.</summary>
    [Stored]
    public Vector2 AnchoredPosition { get => anchoredPosition; set => Change(ref anchoredPosition, value); }

    /// <summary>How much larger the rectangle is than the span of its anchors.</summary>
    [Stored]
    public Vector2 SizeDelta { get => sizeDelta; set => Change(ref sizeDelta, value); }

    /// <summary>The rectangle in its own space, where the pivot is the origin.</summary>
    public Rect Rect { get; private set; }

    /// <summary>The real size. Setting it keeps the anchors and the pivot's place.</summary>
    public Vector2 Size
    {
        get => Rect.Size;
        set => SizeDelta = value - AnchorSpan;
    }

    public float Width
    {
        get => Rect.width;
        set => SizeDelta = new Vector2(value - AnchorSpan.x, sizeDelta.y);
    }

    public float Height
    {
        get => Rect.height;
        set => SizeDelta = new Vector2(sizeDelta.x, value - AnchorSpan.y);
    }

    /// <summary>Null when the parent is a plain object, which counts as a rectangle of no size.</summary>
    public LayoutRect? Parent => Transform.Parent?.Layout;

    private Rect ParentRect => Parent?.Rect ?? default;

    private Vector2 AnchorSpan => ParentRect.Size * (AnchorMax - AnchorMin);

    private Vector2 AnchorPoint => ParentRect.Min + ParentRect.Size * AnchorMin + AnchorSpan * Pivot;

    /// <summary>Makes the rectangle fill its parent, now and whenever the parent changes.</summary>
    public void Stretch()
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        SetOffsets(Vector2.Zero, Vector2.Zero);
    }

    /// <summary>Sizes this element and those below it now, instead of before the next drawing.</summary>
    public void RebuildNow() => SelfLayouts.FitTree(Transform);

    /// <summary>Becomes the transform's rectangle, taking its position as the anchored one.</summary>
    internal override void OnAttached()
    {
        Transform.Layout = this;
        anchoredPosition = (Vector2)Transform.LocalPosition;
        Apply();
    }

    /// <summary>The transform was moved directly.</summary>
    internal void FollowTransform() => anchoredPosition = (Vector2)Transform.LocalPosition - AnchorPoint;

    /// <summary>Works out place and size again, and passes a change on to scripts and children.</summary>
    internal void Apply()
    {
        Transform.PlaceFromLayout(AnchorPoint + anchoredPosition);

        var size = AnchorSpan + sizeDelta;
        var rect = new Rect(Vector2.Zero - size * Pivot, size);
        if (rect == Rect)
            return;

        Rect = rect;
        Transform.NoteContentChanged();
        ApplyToChildren();
        NotifyScripts();
    }

    protected override void OnReleased()
    {
        Transform.Layout = null;
        ApplyToChildren();
        base.OnReleased();
    }

    private void ApplyToChildren()
    {
        for (var i = 0; i < Transform.ChildCount; i++)
            Transform.GetChild(i).Layout?.Apply();
    }

    private void NotifyScripts()
    {
        for (var i = 0; i < SceneObject.Components.Length; i++)
        {
            if (SceneObject.Components[i] is UIScript { IsActiveAndEnabled: true } script)
                script.NotifyRectChanged();
        }
    }

    private void SetOffsets(Vector2 min, Vector2 max)
    {
        sizeDelta = max - min;
        anchoredPosition = min + sizeDelta * Pivot;
        Apply();
    }

    private void Change(ref Vector2 setting, Vector2 value)
    {
        if (setting == value)
            return;

        setting = value;
        Apply();
    }
}
