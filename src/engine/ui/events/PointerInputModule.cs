/*
 * Turns one pointer and the keyboard into handler calls, in a fixed order per Process: hit, hover
 * and drag, then press, release, wheel and keys. A press picks its press, click and drag targets
 * separately from the same hit, so they can be three different objects. The pointer calls share
 * one PointerEvent. A handler may disable this module and so re-enter it through Cancel, which is
 * why the targets are cleared before the calls that end a press, click or drag.
 */
namespace Vendrask.Engine.UI;

/// <summary>The standard module: hover, press, click, drag and wheel for the pointer, and the keyboard for the focus.</summary>
public sealed class PointerInputModule : InputModule
{
    private static readonly Key[] Keys = Enum.GetValues<Key>();

    /// <summary>How many pixels a pressed pointer must move before it drags.</summary>
    public float DragThreshold = 8;

    private readonly PointerEvent pointer = new();
    private Vector2 lastDragPosition;
    private bool isDragging;
    private SceneObject? hovered;
    private SceneObject? focused;
    private SceneObject? pressed;
    private SceneObject? clicked;
    private SceneObject? dragged;

    protected internal override void Process()
    {
        // Also when the pointer stands still, since things move under it.
        MoveTo(Source.PointerPosition);

        // Press comes before release, so that a click whose two ends fall in one frame still
        // arrives.
        if (Source.WasPointerPressed)
            Press();
        // Runs in each frame with the button up; with no targets left it sends nothing.
        if (!Source.IsPointerHeld)
            Release();
        if (Source.ScrollDelta != Vector2.Zero)
            Scroll(Source.ScrollDelta);
        if (focused is not null)
            Type();
    }

    protected internal override void Cancel()
    {
        // Dropped first, so that Release ends the press and the drag without clicking.
        clicked = null;
        Release();
        Hover(null);
        Focus(null);
    }

    protected override void OnDisable() => Cancel();

    private void MoveTo(Vector2 position)
    {
        pointer.Position = position;
        pointer.Hit = Raycaster.FindTopmost(pointer);
        Hover(isDragging ? null : Handlers.Nearest<IHoverHandler>(pointer.Hit.Object));
        if (dragged is not null)
            Drag();
    }

    private void Press()
    {
        var hit = pointer.Hit.Object;
        pressed = Handlers.Nearest<IPressHandler>(hit);
        clicked = Handlers.Nearest<IClickHandler>(hit);
        dragged = Handlers.Nearest<IDragHandler>(hit);
        lastDragPosition = pointer.Position;
        pointer.PressHit = pointer.Hit;
        pointer.PressedObject = clicked ?? pressed;

        Focus(Handlers.Nearest<IFocusHandler>(hit));
        Send<IPressHandler>(pressed, static (handler, pointer) => handler.OnPressBegin(pointer));
    }

    private void Drag()
    {
        pointer.Delta = pointer.Position - lastDragPosition;
        // Until the drag starts, lastDragPosition stays at the press: with a threshold of 8,
        // moving 5 pixels does nothing, and 9 begins a drag whose first Delta is the whole 9. From
        // then on the slightest movement counts, and standing still sends nothing.
        if (pointer.Delta.Length <= (isDragging ? 0 : DragThreshold))
            return;

        if (!isDragging)
        {
            isDragging = true;
            clicked = null;
            // A button inside a scroll area is let go as the area starts to drag; an object that
            // takes both keeps its press until the release.
            if (pressed != dragged)
                EndPress();
            Send<IDragHandler>(dragged, static (handler, pointer) => handler.OnDragBegin(pointer));
        }

        lastDragPosition = pointer.Position;
        // If OnDragBegin disabled this module, dragged is null by now and nothing is sent.
        Send<IDragHandler>(dragged, static (handler, pointer) => handler.OnDrag(pointer));
    }

    private void Release()
    {
        // Settled before any handler runs, since one that disables this module comes back here.
        var click = clicked is not null && clicked == Handlers.Nearest<IClickHandler>(pointer.Hit.Object) ? clicked : null;
        // A press that never passed the threshold gets no OnDragEnd.
        var drag = isDragging ? dragged : null;
        clicked = dragged = null;
        isDragging = false;

        EndPress();
        Send<IClickHandler>(click, static (handler, pointer) => handler.OnClicked(pointer));
        Send<IDragHandler>(drag, static (handler, pointer) => handler.OnDragEnd(pointer));
    }

    private void EndPress()
    {
        var target = pressed;
        pressed = null;
        Send<IPressHandler>(target, static (handler, pointer) => handler.OnPressEnd(pointer));
    }

    private void Scroll(Vector2 notches)
    {
        pointer.Scroll = notches;
        var target = Handlers.Nearest<IScrollHandler>(pointer.Hit.Object);
        Send<IScrollHandler>(target, static (handler, pointer) => handler.OnScroll(pointer));
    }

    private void Type()
    {
        // The focused field is read anew for each key, so once a handler has caused a Cancel, the
        // remaining keys go nowhere.
        foreach (var key in Keys)
        {
            if (Source.WasKeyStruck(key))
                Handlers.Send(focused, key, static (IFocusHandler handler, Key key) => handler.OnKey(key));
        }

        if (Source.TypedText is { Length: > 0 } typed)
            Handlers.Send(focused, typed, static (IFocusHandler handler, string text) => handler.OnTextTyped(text));
    }

    private void Hover(SceneObject? target) =>
        HandOver<IHoverHandler>(ref hovered, target, static (handler, isHovered) => handler.OnHoverChanged(isHovered));

    private void Focus(SceneObject? target)
    {
        // A control that was hidden in between has forgotten its focus, so every press tells it anew.
        if (target == focused)
            focused = null;
        // With the holder cleared, a repeated press sends true without a false before it.
        HandOver<IFocusHandler>(ref focused, target, static (handler, isFocused) => handler.OnFocusChanged(isFocused));
    }

    private static void HandOver<THandler>(ref SceneObject? holder, SceneObject? next, Action<THandler, bool> tell)
        where THandler : class
    {
        if (holder == next)
            return;

        var previous = holder;
        holder = next;
        Handlers.Send(previous, false, tell);
        Handlers.Send(next, true, tell);
    }

    private void Send<THandler>(SceneObject? target, Action<THandler, PointerEvent> call) where THandler : class =>
        Handlers.Send(target, pointer, call);
}
