using Vendrask.Engine;

namespace BF;

/// <summary>A piece of a panel or page that follows its owner's life cycle.</summary>
public interface IUIComponent
{
    /// <summary>Called once, with the owning panel or page.</summary>
    void Init(Component parent);

    /// <summary>The owner is being shown: the moment to subscribe to events.</summary>
    void OnEvent();

    /// <summary>The owner is shown or refreshed with this argument.</summary>
    void OnRefresh(object? data);

    void OnHide();
}
