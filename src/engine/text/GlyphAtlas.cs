namespace Vendrask.Engine.UI;

/// <summary>A square texture that is filled with glyphs shelf by shelf, and emptied when it is full.</summary>
internal sealed class GlyphAtlas
{
    /// <summary>The clear pixels around each glyph, which keep neighbours apart and edges smooth under filtering.</summary>
    public const int Margin = 1;

    private const int FirstSize = 512;
    private const int UsualSize = 2048;
    private const int LargestSize = 4096;
    private const int ShelfHeightStep = 4;

    private readonly List<(int Y, int Height, int Used)> shelves = [];
    private int top;
    private int emptiedInFrame = -1;

    public Texture Texture { get; } = new(FirstSize, FirstSize, TextureFormat.Alpha8) { Name = "Glyphs" };

    public static bool CanEverHold(int width, int height) => Math.Max(width, height) <= UsualSize;

    /// <summary>Stores a glyph, given top row first. <paramref name="uv"/> takes in the margin.</summary>
    public bool TryAdd(ReadOnlySpan<byte> coverage, int width, out Rect uv)
    {
        var height = coverage.Length / width;
        var (cellWidth, cellHeight) = (width + 2 * Margin, height + 2 * Margin);
        if (Reserve(cellWidth, cellHeight) is not var (x, y))
        {
            uv = default;
            return false;
        }

        for (var row = 0; row < height; row++)
            Texture.Write(x + Margin, y + Margin + height - 1 - row, width, 1, coverage.Slice(row * width, width));

        float size = Texture.Width;
        uv = new Rect(x / size, y / size, cellWidth / size, cellHeight / size);
        return true;
    }

    /// <summary>Drops every glyph. Past its usual size the atlas grows only when a single frame's glyphs overflow it.</summary>
    public void StartOver()
    {
        var grows = Texture.Width < UsualSize || emptiedInFrame == Time.FrameCount;
        var size = grows ? Math.Min(Texture.Width * 2, LargestSize) : Texture.Width;
        emptiedInFrame = Time.FrameCount;
        Texture.Resize(size, size);
        shelves.Clear();
        top = 0;
    }

    private (int X, int Y)? Reserve(int width, int height)
    {
        var shelfHeight = (height + ShelfHeightStep - 1) / ShelfHeightStep * ShelfHeightStep;
        for (var i = 0; i < shelves.Count; i++)
        {
            var shelf = shelves[i];
            if (shelf.Height == shelfHeight && shelf.Used + width <= Texture.Width)
            {
                shelves[i] = shelf with { Used = shelf.Used + width };
                return (shelf.Used, shelf.Y);
            }
        }

        if (width > Texture.Width || top + shelfHeight > Texture.Height)
            return null;

        shelves.Add((top, shelfHeight, width));
        top += shelfHeight;
        return (0, top - shelfHeight);
    }
}
