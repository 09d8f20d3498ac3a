namespace Vendrask.Engine.UI;

/// <summary>Room left free inside the edges of a rectangle.</summary>
[Serializable]
public record struct Margins
{
    public float left;
    public float right;
    public float top;
    public float bottom;
}
