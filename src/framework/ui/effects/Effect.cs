/*
 * Draws an outline or shadow by placing shifted, recoloured copies of a mesh's triangles ahead of
 * the originals, which are then drawn last. The public methods differ only in the directions and
 * the alpha rule they hand to AddCopies, which reads the corners into the shared list, runs one
 * pass per direction and writes the result back.
 */
using Vendrask.Engine;
using Vendrask.Engine.UI;

namespace BF;

/// <summary>Puts shifted, recoloured copies behind a mesh. A start index counts the corners of its triangles.</summary>
public static class Effect
{
    /// <summary>
    /// About 1/√2, so with equal x and y distances a diagonal copy lies as far out as a straight
    /// one: at distance 2 it moves by 1.414 on both axes.
    /// </summary>
    private const float Diagonal = 0.707f;

    public static readonly Action<MeshBuilder, int, Color32, Vector2> sOutline = Outline;
    public static readonly Action<MeshBuilder, int, Color32, Vector2> sShadow = Shadow;

    private static readonly Vector2[] Around =
    [
        new(-Diagonal, -Diagonal), new(-Diagonal, Diagonal), new(Diagonal, -Diagonal), new(Diagonal, Diagonal),
        new(-1, 0), new(1, 0), new(0, -1), new(0, 1),
    ];

    public static void Outline(MeshBuilder mesh, int start, Color32 color, Vector2 distance) =>
        Outline(mesh, start, color, distance, useGraphicAlpha: true);

    public static void Outline(MeshBuilder mesh, int start, Color32 color, Vector2 distance, bool useGraphicAlpha) =>
        AddCopies(mesh, start, color, distance, useGraphicAlpha, Around);

    public static void Shadow(MeshBuilder mesh, int start, Color32 color, Vector2 distance) =>
        AddCopies(mesh, start, color, distance, useGraphicAlpha: true, [Vector2.One]);

    private static void AddCopies(
        MeshBuilder mesh, int start, Color32 color, Vector2 distance, bool useGraphicAlpha, ReadOnlySpan<Vector2> directions)
    {
        // Held in a local because reading the property again would empty the list.
        var vertices = UITools.Verts;
        mesh.GetTriangles(vertices);
        foreach (var direction in directions)
        {
            // Each pass leaves the untouched vertices at the end, where the next one finds them.
            var end = vertices.Count;
            UITools.ApplyShadowZeroAlloc(
                useGraphicAlpha, vertices, color, start, end, distance.x * direction.x, distance.y * direction.y);
            // The pass turned start..end into a shadow and appended the originals after it, so
            // these become the next range. With 6 corners and start 0, the passes cover 0..6,
            // 6..12 and so on; eight directions end with 54 corners.
            start = end;
        }

        mesh.Clear();
        mesh.AddTriangles(vertices);
    }
}
