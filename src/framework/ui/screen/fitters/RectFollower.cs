using Vendrask.Engine;
using Vendrask.Engine.UI;

namespace BF;

/// <summary>Shapes its own rectangle after another, late in each frame.</summary>
public abstract class RectFollower : CustomFrameLateUpdate
{
    /// <summary>The rectangle that is followed.</summary>
    public LayoutRect? rect;

    private LayoutRect? selfRect;

    protected sealed override void CustomLateUpdate()
    {
        if (rect.Exists())
            Follow(rect, selfRect ??= this.GetOrAddComponent<LayoutRect>());
    }

    private protected abstract void Follow(LayoutRect leader, LayoutRect own);
}
