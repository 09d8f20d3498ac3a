using BF;

namespace Orvane;

/// <summary>The base of the game's panels: their buttons click, and they override only the steps that they need.</summary>
public abstract class GamePanel : UIPanelBase
{
    protected static UISystem Panels => UISystem.instance ?? throw new InvalidOperationException("The interface is gone.");

    protected override void OnInitEnd() => Sounds.AddClicks(this);

    protected override void OnRegEvent() { }

    protected override void OnShow(object? args) { }
}
