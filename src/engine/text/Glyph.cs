namespace Vendrask.Engine.UI;

/// <summary>Where a character's picture goes and where it is in the font's texture. The default has no picture.</summary>
internal readonly record struct Glyph(Rect Bounds, Rect Uv)
{
    public bool IsBlank => Bounds.width == 0;

    public Glyph MovedBy(float x, float y) => new(new Rect(Bounds.x + x, Bounds.y + y, Bounds.width, Bounds.height), Uv);
}
