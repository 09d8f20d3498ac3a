namespace Vendrask.Engine;

/// <summary>A rectangle of whole cells or pixels, from its lower left corner.</summary>
[Serializable]
public record struct RectInt
{
    public int x;
    public int y;
    public int width;
    public int height;

    public RectInt(int x, int y, int width, int height) => (this.x, this.y, this.width, this.height) = (x, y, width, height);
}
