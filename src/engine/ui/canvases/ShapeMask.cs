namespace Vendrask.Engine.UI;

/// <summary>Shows the children only where the graphic on this object is not transparent.</summary>
public sealed class ShapeMask : Mask
{
    /// <summary>The graphic is also drawn, behind the children.</summary>
    [Stored]
    public bool ShowGraphic { get; set => ChangeCanvas(ref field, value); } = true;
}
