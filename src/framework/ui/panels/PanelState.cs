/*
 * Decides how a panel answers Show and Hide.
 */
namespace BF;

public enum PanelState
{
    Null = 0,
    Inited = 1,
    ShowAniming = 2,
    Show = 3,
    /// <summary>
    /// Show turns this back into ShowAniming.
    /// </summary>
    Hiding = 4,
    Hide = 5,
}
