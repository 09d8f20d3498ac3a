namespace Vendrask.Engine.UI;

/// <summary>Hears the pointer arrive over its object or below it, and leave again.</summary>
public interface IHoverHandler
{
    void OnHoverChanged(bool isHovered);
}
