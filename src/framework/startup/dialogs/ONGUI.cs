using Vendrask.Engine.UI;

namespace BF;

/// <summary>Lets an action draw with <see cref="ImmediateUI"/>.</summary>
public class ONGUI : ImmediateView
{
    public Action? ongui;

    protected override void OnDraw() => ongui?.Invoke();
}
