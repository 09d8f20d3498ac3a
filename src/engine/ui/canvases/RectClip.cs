namespace Vendrask.Engine.UI;

/// <summary>Shows the children only inside this object's rectangle. It needs no graphic and is cheaper than a shape mask.</summary>
public sealed class RectClip : Mask;
