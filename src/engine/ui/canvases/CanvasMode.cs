namespace Vendrask.Engine.UI;

public enum CanvasMode
{
    /// <summary>Fills the screen, over everything that cameras draw.</summary>
    Overlay,

    /// <summary>Fills the view of its own camera, and no other camera draws it. Without a camera it is an overlay.</summary>
    Camera,

    /// <summary>Stands in the scene at its present size and pose, for every camera that sees it.</summary>
    World,
}
