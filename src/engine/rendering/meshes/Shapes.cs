/*
 * Generates the meshes in code and keeps one per shape. The quad and the cube are flat polygons;
 * the others sample a function of turn and rise on the grid in Surface, which passes them through
 * SmoothNormals. Those functions take y as their axis, and FacingViewer tips the torus, star and
 * heart over towards -z. Corners must run clockwise seen from outside, since both the front side
 * and the smoothed normals follow from that order.
 */
using static System.MathF;

namespace Vendrask.Engine;

/// <summary>Builds the built-in meshes. All but the quad and the cube have softened edges, like moulded toys.</summary>
public static class Shapes
{
    private static readonly Dictionary<Shape, Mesh> Shared = [];

    /// <summary>The one mesh of a shape that everybody shares.</summary>
    public static Mesh Get(Shape shape)
    {
        // A destroyed mesh keeps its entry, so finding the key isn't enough. Callers hold the same
        // mesh, and an edit shows for all of them.
        if (!Shared.TryGetValue(shape, out var mesh) || !mesh.Exists())
        {
            Shared[shape] = mesh = Build(shape);
            mesh.Name = shape.ToString();
        }

        return mesh;
    }

    internal static Mesh Rectangle(Rect area, Rect uv)
    {
        var mesh = new Mesh();
        mesh.AddPolygon(Corner(0, 0), Corner(0, 1), Corner(1, 1), Corner(1, 0));
        return mesh;

        Vertex Corner(int x, int y) =>
            new(new Vector3(area.x + x * area.width, area.y + y * area.height, 0), Color.White,
                new Vector2(uv.x + x * uv.width, uv.y + y * uv.height))
            { normal = new Vector3(0, 0, -1) };
    }

    private static Mesh Build(Shape shape) => shape switch
    {
        Shape.Quad => Rectangle(new Rect(-0.5f, -0.5f, 1, 1), new Rect(0, 0, 1, 1)),
        Shape.Cube => Cube(),
        Shape.RoundedCube => Surface(32, 16, (turn, rise) => Squared(turn, rise, 0.3f, 0.3f)),
        Shape.Sphere => Surface(36, 18, (turn, rise) => Squared(turn, rise, 1, 1)),
        Shape.Capsule => Surface(28, 19, Capsule),
        Shape.Cylinder => Surface(36, 16, (turn, rise) => Squared(turn, rise, 1, 0.2f)),
        Shape.Cone => Surface(32, 20, Cone),
        Shape.Torus => Surface(36, 16, Torus),
        Shape.Star => Surface(60, 12, (turn, rise) => Cushion(StarOutline(turn), rise)),
        Shape.Heart => Surface(48, 12, (turn, rise) => Cushion(HeartOutline(turn), rise)),
        _ => new Mesh(),
    };

    private static Mesh Cube()
    {
        var mesh = new Mesh();
        Vector3 x = new(1, 0, 0), y = new(0, 1, 0), z = new(0, 0, 1);
        foreach (var (normal, up) in new[] { (x, y), (-x, y), (z, y), (-z, y), (y, z), (-y, z) })
        {
            // For normal -z and up y this gives +x, so the corners run clockwise from outside, as
            // in Rectangle.
            var right = Vector3.Cross(normal, up);
            mesh.AddPolygon(Corner(0, 0), Corner(0, 1), Corner(1, 1), Corner(1, 0));

            Vertex Corner(int u, int v) =>
                new(normal * 0.5f + right * (u - 0.5f) + up * (v - 0.5f), Color.White, new Vector2(u, v)) { normal = normal };
        }

        return mesh;
    }

    /// <summary>A superellipsoid: an exponent of 1 is round, and smaller ones are ever more square.</summary>
    private static Vector3 Squared(float turn, float rise, float around, float upright)
    {
        var radius = 0.5f * Bend(Cos(rise), upright);
        return new Vector3(radius * Bend(Cos(turn), around), 0.5f * Bend(Sin(rise), upright), radius * Bend(Sin(turn), around));
    }

    /// <summary>
    /// Two half spheres, moved 0.25 up and down. The odd count of 19 rows leaves none at rise 0, so
    /// the band between rows 9 and 10 becomes the straight side.
    /// </summary>
    private static Vector3 Capsule(float turn, float rise) =>
        Revolved(turn, 0.3f * Cos(rise), 0.3f * Sin(rise) + CopySign(0.25f, rise));

    private static Vector3 Cone(float turn, float rise)
    {
        var height = 0.5f * Bend(Sin(rise), 0.25f);
        return Revolved(turn, Bend(Cos(rise), 0.25f) * (0.33f - 0.52f * height), height);
    }

    /// <summary>
    /// Doubling the rise makes it span -180 to 180 degrees, which closes the tube. Its distance
    /// from the centre runs from 0.19 to 0.51.
    /// </summary>
    private static Vector3 Torus(float turn, float rise) =>
        FacingViewer(Revolved(turn, 0.35f + 0.16f * Cos(2 * rise), 0.16f * Sin(2 * rise)));

    private static Vector2 StarOutline(float turn)
    {
        // The distance to a straight edge, eased so that tips and notches are round.
        var fromTip = Acos(0.97f * Cos(5 * (turn - PI / 2))) / PI;
        // The radius is about 0.59 at tips and 0.32 at notches. Tips lie 72 degrees apart,
        // starting straight up, so the 60 columns of 6 degrees meet each one exactly.
        var radius = 1 / (1.55f + 1.75f * fromTip);
        return new Vector2(radius * Cos(turn), radius * Sin(turn));
    }

    private static Vector2 HeartOutline(float turn)
    {
        var x = Cos(turn);
        // The power of x raises the two lobes, and 0.004 rounds the notch between them: y is about
        // 0.30 at 90 degrees, 0.42 at 45 and -0.50 at the bottom tip.
        return new Vector2(0.52f * x, 0.4f * Sin(turn) + 0.36f * Pow(x * x + 0.004f, 0.4f) - 0.14f);
    }

    private static Vector3 Cushion(Vector2 outline, float rise) =>
        FacingViewer(new Vector3(outline.x * Cos(rise), 0.2f * Sin(rise), outline.y * Cos(rise)));

    private static Vector3 Revolved(float turn, float radius, float height) =>
        new(radius * Cos(turn), height, radius * Sin(turn));

    /// <summary>
    /// A quarter turn, not a mirroring, so triangles keep their winding.
    /// </summary>
    private static Vector3 FacingViewer(Vector3 lying) => new(lying.x, lying.z, -lying.y);

    /// <summary>A signed power. Rounding noise around zero is dropped first, since a root would magnify it.</summary>
    private static float Bend(float value, float exponent) => Abs(value) < 1e-5f ? 0 : CopySign(Pow(Abs(value), exponent), value);

    /// <summary>A closed, smoothly shaded surface over a full turn and a rise from -90 to 90 degrees, both in radians.</summary>
    private static Mesh Surface(int columns, int rows, Func<float, float, Vector3> pointAt)
    {
        // The first and last columns share positions but need u = 0 and u = 1, hence one extra: 36
        // by 18 faces take 37 * 19 = 703 vertices.
        var stride = columns + 1;
        var vertices = new Vertex[stride * (rows + 1)];
        var indices = new List<int>();
        for (var i = 0; i < vertices.Length; i++)
        {
            var (row, column) = Math.DivRem(i, stride);
            var uv = new Vector2((float)column / columns, (float)row / rows);
            vertices[i] = new Vertex(pointAt(uv.x * Tau, (uv.y - 0.5f) * PI), Color.White, uv);
            if (row < rows && column < columns)
                indices.AddRange([i, i + stride, i + stride + 1, i + stride + 1, i + 1, i]);
        }

        SmoothNormals(vertices, indices);
        var mesh = new Mesh();
        mesh.Set(vertices, indices.ToArray());
        return mesh;
    }

    /// <summary>Averages the faces around each position, not each vertex, so that seams and poles don't show.</summary>
    private static void SmoothNormals(Vertex[] vertices, List<int> indices)
    {
        var sums = new Dictionary<(int, int, int), Vector3>();
        for (var i = 0; i < indices.Count; i += 3)
        {
            var (a, b, c) = (vertices[indices[i]].position, vertices[indices[i + 1]].position, vertices[indices[i + 2]].position);
            // The cross product is as long as twice the triangle's area, so larger faces weigh
            // more and those collapsed at a pole add next to nothing.
            var face = Vector3.Cross(b - a, c - a) * 1000;
            foreach (var corner in (ReadOnlySpan<Vector3>)[a, b, c])
                sums[Cell(corner)] = sums.GetValueOrDefault(Cell(corner)) + face;
        }

        foreach (ref var vertex in vertices.AsSpan())
            vertex.normal = sums[Cell(vertex.position)].Normalized;

        // Rounding to steps of 1/997 unit lets points match despite float noise, as at the seam,
        // where Sin(Tau) isn't exactly 0.
        static (int, int, int) Cell(Vector3 p) => ((int)Round(p.x * 997), (int)Round(p.y * 997), (int)Round(p.z * 997));
    }
}
