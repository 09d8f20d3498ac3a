namespace Vendrask.ContentBuild;

/// <summary>One texture of an atlas, filled shelf by shelf. It wastes least when the tallest pictures come first.</summary>
internal sealed class AtlasPage(int width)
{
    public const int MaxSide = 2048;

    /// <summary>Each picture's edge is repeated this far outwards, so that filtering does not reach a neighbour.</summary>
    public const int Padding = 4;

    private int shelfBottom;
    private int shelfEnd;
    private int height;

    public List<(Picture Picture, int X, int Y)> Places { get; } = [];

    public bool TryAdd(Picture picture)
    {
        var (cellWidth, cellHeight) = (picture.Width + 2 * Padding, picture.Height + 2 * Padding);
        var (x, y) = shelfEnd + cellWidth <= width ? (shelfEnd, shelfBottom) : (0, height);
        if (cellWidth > width || y + cellHeight > MaxSide)
            return false;

        Places.Add((picture, x + Padding, y + Padding));
        (shelfEnd, shelfBottom, height) = (x + cellWidth, y, Math.Max(height, y + cellHeight));
        return true;
    }

    public byte[] EncodePng()
    {
        var pixels = new Color32[width * height];
        foreach (var (picture, left, bottom) in Places)
            Copy(picture, pixels, left, bottom);

        var texture = new Texture(width, height);
        texture.SetPixels(pixels);
        var png = texture.EncodePng();
        texture.DestroyNow();
        return png;
    }

    private void Copy(Picture picture, Color32[] pixels, int left, int bottom)
    {
        for (var y = -Padding; y < picture.Height + Padding; y++)
        {
            var sourceRow = Math.Clamp(y, 0, picture.Height - 1) * picture.Width;
            for (var x = -Padding; x < picture.Width + Padding; x++)
                pixels[(bottom + y) * width + left + x] = picture.Pixels[sourceRow + Math.Clamp(x, 0, picture.Width - 1)];
        }
    }
}
