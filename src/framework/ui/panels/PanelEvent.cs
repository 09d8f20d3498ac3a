namespace BF;

/// <summary>What panels announce through their <see cref="EventAgent"/>.</summary>
public enum PanelEvent
{
    Open = 0,
    Close = 1,
    ShowPage = 2,
    DoubleUIChange = 3,
}
