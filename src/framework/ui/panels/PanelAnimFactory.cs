using Vendrask.Engine;

namespace BF;

public static class PanelAnimFactory
{
    /// <summary>The framework has no animator of its own: a panel that wants one sets it in its <c>OnInit</c>.</summary>
    public static IPanelAnim? Create(SceneObject go) => null;
}
