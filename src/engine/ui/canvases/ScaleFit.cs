namespace Vendrask.Engine.UI;

/// <summary>What a <see cref="ReferenceScaler"/> keeps when the screen has other proportions than its reference.</summary>
public enum ScaleFit
{
    /// <summary>The canvas is never smaller than the reference, which turns with the screen.</summary>
    Expand,

    /// <summary>The canvas is never larger than the reference.</summary>
    Shrink,

    Width,
    Height,
}
