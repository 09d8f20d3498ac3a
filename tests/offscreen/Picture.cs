using System.Runtime.CompilerServices;
using Vendrask.Engine;

namespace Vendrask.Testing;

/// <summary>What was drawn, in pixels from the bottom left.</summary>
public sealed class Picture(Texture texture)
{
    private const float Tolerance = 0.04f;

    public Color this[int x, int y] => texture.GetPixel(x, y);

    /// <summary>The pixel at a screen point, such as one from <see cref="Camera.WorldToScreen"/>.</summary>
    public Color this[Vector3 point] => this[(int)point.x, (int)point.y];

    /// <summary>Whether no channel differs by more than the tolerance.</summary>
    public static bool AreAlike(Color a, Color b, float tolerance = Tolerance) =>
        Math.Max(Math.Max(Math.Abs(a.r - b.r), Math.Abs(a.g - b.g)),
            Math.Max(Math.Abs(a.b - b.b), Math.Abs(a.a - b.a))) <= tolerance;

    /// <summary>Fails the test, and keeps the picture for a look, unless the pixel has that colour.</summary>
    public void Expect(int x, int y, Color expected, float tolerance = Tolerance, [CallerMemberName] string test = "")
    {
        if (!AreAlike(this[x, y], expected, tolerance))
            throw new InvalidOperationException($"Pixel ({x}, {y}) is {(Color32)this[x, y]}, not {(Color32)expected}. See {Save(test)}");
    }

    /// <summary>The number of pixels that match, in a region or in the whole picture.</summary>
    public int Count(Func<Color, bool> matches, Rect? region = null) => PixelsWhere(matches, region).Count();

    /// <summary>The smallest rectangle around the pixels that match; null when there is none.</summary>
    public Rect? BoundsOf(Func<Color, bool> matches, Rect? region = null) =>
        PixelsWhere(matches, region).ToList() is [_, ..] found
        ? Rect.Between(new(found.Min(p => p.X), found.Min(p => p.Y)), new(found.Max(p => p.X) + 1, found.Max(p => p.Y) + 1))
        : null;

    /// <summary>Writes a PNG into the folder "pictures" beside the tests, and returns its path.</summary>
    public string Save(string name)
    {
        var path = Path.Combine(Directory.CreateDirectory(Path.Combine(AppContext.BaseDirectory, "pictures")).FullName,
            name + ".png");
        File.WriteAllBytes(path, texture.EncodePng());
        return path;
    }

    private IEnumerable<(int X, int Y)> PixelsWhere(Func<Color, bool> matches, Rect? region)
    {
        var area = region ?? new Rect(0, 0, texture.Width, texture.Height);
        return
            from y in Enumerable.Range((int)area.y, (int)area.height)
            from x in Enumerable.Range((int)area.x, (int)area.width)
            where matches(this[x, y])
            select (x, y);
    }
}
