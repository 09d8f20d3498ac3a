namespace Vendrask.Engine.UI;

public enum AspectMode
{
    /// <summary>As large as fits in the parent.</summary>
    FitInside,

    /// <summary>As small as covers the parent.</summary>
    Cover,

    WidthFromHeight,
    HeightFromWidth,
}
