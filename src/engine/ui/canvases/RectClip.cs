namespace Vendrask.Engine.UI;

/// <summary>Shows the children only inside this object's rectangle. Needs no graphic; cheaper than a shape mask.</summary>
public sealed class RectClip : Mask;
