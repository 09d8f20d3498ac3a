/*
 * Lets an owner drive all its sub-components through one IUIComponent: PCFactory wraps what it
 * collects, and each life-cycle call goes through ForEach.
 */
using Vendrask.Engine;

namespace BF;

/// <summary>Forwards each call, in order, to those of its components that still exist.</summary>
public class UIComponents(UIComponent[] components) : IUIComponent
{
    public void Init(Component parent) => ForEach(parent, static (component, parent) => component.Init(parent));

    public void OnEvent() => ForEach(0, static (component, _) => component.OnEvent());

    public void OnRefresh(object? data) => ForEach(data, static (component, data) => component.OnRefresh(data));

    public void OnHide() => ForEach(0, static (component, _) => component.OnHide());

    private void ForEach<T>(T argument, Action<UIComponent, T> call)
    {
        foreach (var component in components)
        {
            // Checked at every call, since the array keeps components that are destroyed later,
            // perhaps by one called earlier in this loop.
            if (component.Exists())
                call(component, argument);
        }
    }
}
