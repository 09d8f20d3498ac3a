namespace Vendrask.Engine;

/// <summary>A rectangle of a texture, with what it takes to place and stretch it.</summary>
public sealed class Sprite : EngineObject
{
    private Mesh? quad;

    /// <param name="texture">Stays its owner's: it is not destroyed with the sprite.</param>
    /// <param name="rect">In pixels from the bottom left; the whole texture by default.</param>
    /// <param name="pivot">From (0, 0) to (1, 1) across the rectangle; its centre by default.</param>
    /// <param name="pixelsPerUnit">How many of its pixels make one unit of the scene.</param>
    /// <param name="border">The left, bottom, right and top pixels that nine-slicing doesn't stretch.</param>
    public Sprite(Texture texture, Rect? rect = null, Vector2? pivot = null, float pixelsPerUnit = 100, Vector4 border = default)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(pixelsPerUnit);
        Name = texture.Name;
        Texture = texture;
        Rect = rect ?? new Rect(0, 0, texture.Width, texture.Height);
        Pivot = pivot ?? new Vector2(0.5f, 0.5f);
        PixelsPerUnit = pixelsPerUnit;
        Border = border;
    }

    public Texture Texture { get; }

    public Rect Rect { get; }

    public Vector2 Pivot { get; }

    public float PixelsPerUnit { get; }

    public Vector4 Border { get; }

    public Rect UvRect =>
        new(Rect.x / Texture.Width, Rect.y / Texture.Height, Rect.width / Texture.Width, Rect.height / Texture.Height);

    /// <summary>The area it covers in a scene, in units around its pivot.</summary>
    public Rect Bounds
    {
        get
        {
            var (width, height) = (Rect.width / PixelsPerUnit, Rect.height / PixelsPerUnit);
            return new Rect(-Pivot.x * width, -Pivot.y * height, width, height);
        }
    }

    internal Mesh Quad => quad ??= Shapes.Rectangle(Bounds, UvRect);

    protected override void OnReleased() => quad?.DestroyNow();
}
