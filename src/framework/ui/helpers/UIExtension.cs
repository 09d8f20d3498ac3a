using Vendrask.Engine;
using Vendrask.Engine.UI;

public static class UIExtension
{
    /// <summary>Zero when the parent is no rectangle.</summary>
    public static Vector2 GetParentSize(this LayoutRect rect) => rect.Parent?.Size ?? Vector2.Zero;

    /// <summary>Gives the rectangle this size, whatever its anchors.</summary>
    public static void SetSizeWithCurrentAnchors(this LayoutRect rect, Vector2 size) => rect.Size = size;

    public static void SetSizeWithCurrentAnchors(this LayoutRect rect, float x, float y) => rect.Size = new Vector2(x, y);
}
