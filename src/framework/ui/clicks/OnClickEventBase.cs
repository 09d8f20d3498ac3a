using Vendrask.Engine.UI;

namespace BF;

/// <summary>An invisible area behind some content, which hears the clicks that miss the content.</summary>
public abstract class OnClickEventBase : EmptyGraphic, IClickHandler
{
    public void OnClicked(PointerEvent pointer)
    {
        // A click on the content rises to this handler too, but then the hit is the content's.
        if (pointer.Hit.Object == pointer.PressedObject)
            OnClick();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        OnInit();
    }

    protected virtual void OnInit() { }

    protected abstract void OnClick();
}
