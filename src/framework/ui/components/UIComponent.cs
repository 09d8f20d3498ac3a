using Vendrask.Engine;

namespace BF;

/// <summary>The base of the scripts inside a panel or page that receive its life-cycle calls.</summary>
public abstract class UIComponent : Script, IUIComponent
{
    /// <summary>The owning panel or page; null before <see cref="Init"/>.</summary>
    public Component? parent { get; private set; }

    public void Init(Component parent)
    {
        this.parent = parent;
        OnInit();
    }

    public virtual void OnEvent() { }

    public virtual void OnRefresh(object? data) { }

    public virtual void OnHide() { }

    protected abstract void OnInit();
}
