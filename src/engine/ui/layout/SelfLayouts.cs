/*
 * Walks a subtree parent first and has each enabled self-sizing script on an object fit itself.
 */
namespace Vendrask.Engine.UI;

/// <summary>Runs the enabled <see cref="ISelfLayout"/> scripts of an object.</summary>
internal static class SelfLayouts
{
    public static void FitTree(Transform node)
    {
        Fit(node.SceneObject);
        for (var i = 0; i < node.ChildCount; i++)
            FitTree(node.GetChild(i));
    }

    public static void Fit(SceneObject element)
    {
        for (var i = 0; i < element.Components.Length; i++)
        {
            // A disabled or inactive script is passed over, but the walk still goes on to the
            // children.
            if (element.Components[i] is Script { IsActiveAndEnabled: true } and ISelfLayout layout)
                EngineConsole.Guard(layout, FitBothWays);
        }
    }

    /// <summary>
    /// Width is settled first, so FitVertical already sees the new width.
    /// </summary>
    private static void FitBothWays(ISelfLayout layout)
    {
        layout.FitHorizontal();
        layout.FitVertical();
    }
}
