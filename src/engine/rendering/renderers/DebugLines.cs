/*
 * Queues coloured segments and turns them into thin quads for each camera. Line and WireSphere
 * only add to the queue, and Draw reads it without emptying it, so that every camera gets the same
 * lines until Drawing clears them at the end of the frame. One mesh is refilled for each view.
 */
using Matrix4x4 = System.Numerics.Matrix4x4;

namespace Vendrask.Engine;

/// <summary>Thin lines in the world for a developer's eyes. Cameras that see layer 0 draw them on top, for one frame.</summary>
public static class DebugLines
{
    private const float WidthInPixels = 1.5f;
    private const int CircleSegments = 24;

    private static readonly List<(Vector3 From, Vector3 To, Color Color)> Lines = [];
    private static Mesh? mesh;

    public static void Line(Vector3 from, Vector3 to, Color color) => Lines.Add((from, to, color));

    /// <summary>One circle around each axis.</summary>
    public static void WireSphere(Vector3 centre, float radius, Color color)
    {
        // The last segment ends at step 24, a full turn, which closes the circle; a sphere costs 3
        // * 24 = 72 lines.
        for (var i = 0; i < CircleSegments; i++)
        {
            var (a, b) = (OnCircle(i), OnCircle(i + 1));
            Line(centre + new Vector3(a.x, a.y, 0), centre + new Vector3(b.x, b.y, 0), color);
            Line(centre + new Vector3(a.x, 0, a.y), centre + new Vector3(b.x, 0, b.y), color);
            Line(centre + new Vector3(0, a.x, a.y), centre + new Vector3(0, b.x, b.y), color);
        }

        Vector2 OnCircle(int step) =>
            new Vector2(MathF.Cos(MathF.Tau * step / CircleSegments), MathF.Sin(MathF.Tau * step / CircleSegments)) * radius;
    }

    internal static void Clear() => Lines.Clear();

    internal static void Draw(DrawList list)
    {
        if (Lines.Count == 0 || list.Camera is not { } camera || !list.Sees(0))
            return;

        mesh = mesh.Exists() ? mesh : new Mesh();
        mesh.Clear();
        foreach (var (from, to, color) in Lines)
        {
            var (a, b) = (camera.WorldToScreen(from), camera.WorldToScreen(to));
            // Perpendicular to the line on screen: from (0, 0) to (10, 0) it is (0, 0.75), half
            // the width, so distance doesn't thin the line.
            var side = new Vector3(a.y - b.y, b.x - a.x, 0).Normalized * (WidthInPixels / 2);
            mesh.AddPolygon(Corner(a - side), Corner(a + side), Corner(b + side), Corner(b - side));

            Vertex Corner(Vector3 onScreen) => new(camera.ScreenToWorld(onScreen), color, default);
        }

        // The highest layer and order sort these last.
        list.BeginGroup(int.MaxValue, int.MaxValue, default);
        list.Add(new DrawCall(mesh, Material.DefaultUI, Matrix4x4.Identity));
    }
}
