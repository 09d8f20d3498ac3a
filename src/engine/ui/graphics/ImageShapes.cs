/*
 * Appends the triangles of a sliced or partly filled picture to the caller's mesh and keeps no
 * state of its own. AddSlices lays a grid of sixteen vertices and joins it into nine quads.
 * AddFill crops a single quad for the straight directions and leaves the two sweeps to AddSweep.
 * Fills are worked out as shares of a unit square, which are mapped alike onto the area and its
 * texture coordinates, so the picture is cut off and not squeezed.
 */
namespace Vendrask.Engine.UI;

/// <summary>The meshes of sliced and filled images.</summary>
internal static class ImageShapes
{
    public static void AddSlices(MeshBuilder mesh, Rect area, Sprite sprite, float unitsPerTexel, Color32 color)
    {
        var border = sprite.Border;
        var uv = sprite.UvRect;
        var texel = sprite.Texture.TexelSize;

        // Corners that do not fit shrink in both directions alike, so that round ones stay round.
        var scale = Shrink(Shrink(unitsPerTexel, border.x + border.z, area.width), border.y + border.w, area.height);
        ReadOnlySpan<float> xs = [area.x, area.x + border.x * scale, area.Max.x - border.z * scale, area.Max.x];
        ReadOnlySpan<float> ys = [area.y, area.y + border.y * scale, area.Max.y - border.w * scale, area.Max.y];
        // Uses the full border even when the corners were shrunk, so a small corner still shows
        // its whole part of the sprite.
        ReadOnlySpan<float> us = [uv.x, uv.x + border.x * texel.x, uv.Max.x - border.z * texel.x, uv.Max.x];
        ReadOnlySpan<float> vs = [uv.y, uv.y + border.y * texel.y, uv.Max.y - border.w * texel.y, uv.Max.y];

        var first = mesh.VertexCount;
        for (var row = 0; row < 4; row++)
        {
            for (var column = 0; column < 4; column++)
                mesh.AddVertex(new GraphicVertex(new Vector3(xs[column], ys[row], 0), color, new Vector2(us[column], vs[row])));
        }

        for (var slice = 0; slice < 9; slice++)
        {
            // The lower left vertex of the slice, in rows of four: slice 4, the middle, starts at
            // first + 5. Adding 4 moves one row up.
            var corner = first + slice / 3 * 4 + slice % 3;
            mesh.AddTriangle(corner, corner + 4, corner + 5);
            mesh.AddTriangle(corner + 5, corner + 1, corner);
        }
    }

    public static void AddFill(MeshBuilder mesh, Rect area, Rect uv, FillDirection direction, float amount, Color32 color)
    {
        if (amount <= 0)
            return;

        if (direction is FillDirection.Clockwise or FillDirection.CounterClockwise)
        {
            AddSweep(mesh, area, uv, direction == FillDirection.Clockwise ? 1 : -1, amount, color);
            return;
        }

        var part = direction switch
        {
            FillDirection.LeftToRight => new Rect(0, 0, amount, 1),
            FillDirection.RightToLeft => new Rect(1 - amount, 0, amount, 1),
            FillDirection.BottomToTop => new Rect(0, 0, 1, amount),
            _ => new Rect(0, 1 - amount, 1, amount),
        };
        mesh.AddQuad(PartOf(area, part), PartOf(uv, part), color);
    }

    /// <summary>A fan about the centre with a spoke every eighth of a turn, so that it meets each corner.</summary>
    private static void AddSweep(MeshBuilder mesh, Rect area, Rect uv, int sense, float turns, Color32 color)
    {
        var centre = AddPoint(new Vector2(0.5f, 0.5f));
        var previous = AddPoint(OnEdge(0));
        // Spokes stop at the exact amount: 0.3 of a turn gives three triangles, ending at 0.125,
        // 0.25 and 0.3.
        for (var eighth = 1; eighth - 1 < turns * 8; eighth++)
        {
            var next = AddPoint(OnEdge(sense * MathF.Min(eighth / 8f, turns)));
            mesh.AddTriangle(centre, previous, next);
            previous = next;
        }

        int AddPoint(Vector2 share) => mesh.AddVertex(new GraphicVertex(PointOf(area, share), color, PointOf(uv, share)));
    }

    /// <summary>Where a clock's hand leaves the unit square.</summary>
    private static Vector2 OnEdge(float turns)
    {
        var (x, y) = float.SinCosPi(2 * turns);
        // Dividing by the longer component pushes the point out to the border. An eighth of a turn
        // has x equal to y and lands on (1, 1); zero turns gives (0.5, 1).
        var reach = 2 * MathF.Max(MathF.Abs(x), MathF.Abs(y));
        return new Vector2(0.5f + x / reach, 0.5f + y / reach);
    }

    /// <summary>
    /// Without a border the scale stands, which also avoids dividing by zero. Borders of 40 texels
    /// in a room of 30 lower a scale of 1 to 0.75.
    /// </summary>
    private static float Shrink(float scale, float texels, float room) =>
        texels > 0 ? MathF.Min(scale, MathF.Max(room, 0) / texels) : scale;

    private static Vector2 PointOf(Rect whole, Vector2 share) => whole.Min + whole.Size * share;

    private static Rect PartOf(Rect whole, Rect part) => new(PointOf(whole, part.Min), whole.Size * part.Size);
}
