namespace Vendrask.Engine.UI;

/// <summary>
/// Moves its content behind a clipping viewport by drag, wheel and inertia. It hears the pointer over any graphic on or below
/// its object, so give it a background. Content that is smaller than the viewport rests at the top left.
/// </summary>
public class ScrollArea : UIScript, IDragHandler, IScrollHandler
{
    private const float RestSpeed = 5;
    private const float RestDistance = 0.1f;
    private const float FrictionRate = 2.5f;
    private const float SpringRate = 14;
    private const float SpeedAveragingRate = 20;
    private const float PullResistance = 0.4f;

    /// <summary>The rectangle that moves: a child of the viewport.</summary>
    public LayoutRect? Content;

    public bool Horizontal;
    public bool Vertical = true;
    public bool HasInertia = true;
    public ScrollEdges Edges;

    /// <summary>How far one notch of the wheel scrolls.</summary>
    public float WheelStep = 60;

    private Vector2 draggedSinceUpdate;

    public event Action? DragBegan;

    public event Action? DragEnded;

    /// <summary>The content's parent.</summary>
    public LayoutRect Viewport => Content.Exists() && Content.Parent is { } parent ? parent : Layout;

    /// <summary>Of the content, in units per second.</summary>
    public Vector2 Velocity { get; set; }

    public bool IsDragging { get; private set; }

    /// <summary>Whether the content is being dragged, coasts or springs back.</summary>
    public bool IsScrolling => IsDragging || Velocity != Vector2.Zero || Overshoot().Length > RestDistance;

    public void Stop() => Velocity = Vector2.Zero;

    public void OnDragBegin(PointerEvent pointer)
    {
        IsDragging = true;
        Stop();
        DragBegan?.Invoke();
    }

    public void OnDrag(PointerEvent pointer)
    {
        if (!Viewport.TryScreenToLocal(pointer.Position, pointer.PressCamera, out var to)
            || !Viewport.TryScreenToLocal(pointer.Position - pointer.Delta, pointer.PressCamera, out var from))
            return;

        // By steps rather than from where the drag began, so that a looped list may move the content meanwhile.
        var step = OnAxes(to - from);
        var before = Overshoot();
        Move(step);
        Move((before - Overshoot()) * (Edges == ScrollEdges.Elastic ? 1 - PullResistance : 1));
        draggedSinceUpdate += step;
    }

    public void OnDragEnd(PointerEvent pointer)
    {
        IsDragging = false;
        draggedSinceUpdate = Vector2.Zero;
        DragEnded?.Invoke();
    }

    public void OnScroll(PointerEvent pointer)
    {
        // Most wheels turn one way only, so that way also scrolls an area that moves sideways.
        var notches = pointer.Scroll;
        Stop();
        Move(OnAxes(new Vector2(Vertical ? -notches.x : notches.y - notches.x, -notches.y)) * WheelStep);
        Move(-Overshoot());
    }

    protected override void Start()
    {
        if (Viewport.GetComponent<Mask>() is null)
            Viewport.SceneObject.AddComponent<RectClip>();
    }

    protected override void Update()
    {
        var seconds = Time.DeltaTime;
        if (seconds <= 0)
            return;

        if (IsDragging)
            MeasureSpeed(seconds);
        else
            Coast(seconds);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Stop();
        if (!IsDragging)
            return;

        IsDragging = false;
        DragEnded?.Invoke();
    }

    /// <summary>The share of something that is left after it has decayed at <paramref name="rate"/>.</summary>
    private static float Decay(float rate, float seconds) => MathF.Exp(-rate * seconds);

    private void MeasureSpeed(float seconds)
    {
        var kept = Decay(SpeedAveragingRate, seconds);
        Velocity = Velocity * kept + draggedSinceUpdate / seconds * (1 - kept);
        draggedSinceUpdate = Vector2.Zero;
    }

    private void Coast(float seconds)
    {
        if (!HasInertia || Velocity.Length < RestSpeed)
            Stop();
        Move(Velocity * seconds);

        var overshoot = Overshoot();
        var isElastic = Edges == ScrollEdges.Elastic && overshoot.Length > RestDistance;
        Move(overshoot * ((isElastic ? Decay(SpringRate, seconds) : 0) - 1));

        float Slowed(float speed, float beyond) =>
            speed * (beyond == 0 ? Decay(FrictionRate, seconds) : isElastic ? Decay(2 * SpringRate, seconds) : 0);
        Velocity = new Vector2(Slowed(Velocity.x, overshoot.x), Slowed(Velocity.y, overshoot.y));
    }

    private void Move(Vector2 step)
    {
        if (step != Vector2.Zero && Content.Exists())
            Content.AnchoredPosition += step;
    }

    private Vector2 OnAxes(Vector2 vector) => new(Horizontal ? vector.x : 0, Vertical ? vector.y : 0);

    /// <summary>How far the content has moved past the positions at which it may rest.</summary>
    private Vector2 Overshoot()
    {
        if (Edges == ScrollEdges.Free || !Content.Exists())
            return Vector2.Zero;

        var (view, rect) = (Viewport.Rect, Content.Rect);
        var (position, scale) = (Content.Transform.LocalPosition, Content.Transform.LocalScale);
        var right = position.x + rect.x * scale.x - view.x;
        var up = position.y + rect.Max.y * scale.y - view.Max.y;
        return OnAxes(new Vector2(
            right - Math.Clamp(right, Math.Min(view.width - rect.width * scale.x, 0), 0),
            up - Math.Clamp(up, 0, Math.Max(rect.height * scale.y - view.height, 0))));
    }
}
