using Vendrask;
using Vendrask.Engine;

namespace Orvane;

/// <summary>The dots of one level. A stroke of its paths is inked in once both of its dots are lit.</summary>
public sealed class Figure : Script
{
    /// <summary>How near the pointer has to come to a dot. Generous, since this is no game of aim.</summary>
    private const float Reach = 0.42f;

    public LevelController level = null!;
    public Color ink = new(0.48f, 0.42f, 0.96f);

    private List<Dot> dots = [];
    private SceneObject? inkedStrokes;

    public int DotsLeft => dots.Count(dot => !dot.IsLit);

    /// <summary>Lights the dots near a stretch of the world, and says whether there were any.</summary>
    public bool LightAlong(Vector3 from, Vector3 to)
    {
        var touched = dots.FindAll(dot => !dot.IsLit && DistanceToStretch(dot.Transform.Position, from, to) <= Reach);
        foreach (var dot in touched)
        {
            Sounds.Chime(step: dots.Count - DotsLeft);
            dot.Light();
            InkStrokesTo(dot);
        }

        return touched.Count > 0;
    }

    protected override void OnCreate() => dots = [.. (level.nodes ?? []).Select(node => node?.GetComponent<Dot>()).OfType<Dot>()];

    // The celebration draws its own lines in gold.
    protected override void Update()
    {
        if (!level.isPlaying)
            return;

        inkedStrokes?.Destroy();
        inkedStrokes = null;
    }

    private static float DistanceToStretch(Vector3 point, Vector3 from, Vector3 to)
    {
        var way = to - from;
        var share = way.LengthSquared > 0 ? Maths.Clamp01(Vector3.Dot(point - from, way) / way.LengthSquared) : 0;
        return Vector3.Distance(point, from + way * share);
    }

    private void InkStrokesTo(Dot lit)
    {
        foreach (var path in level.paths ?? [])
        {
            int[] corners = path.closed ? [.. path.nodeIndices, path.nodeIndices[0]] : path.nodeIndices;
            foreach (var (from, to) in corners.Zip(corners.Skip(1), (a, b) => (dots[a], dots[b])))
            {
                if (from.IsLit && to.IsLit && (from == lit || to == lit))
                    Ink(from, to);
            }
        }
    }

    private void Ink(Dot from, Dot to)
    {
        inkedStrokes ??= new SceneObject("Ink", Transform);
        var line = inkedStrokes.AddComponent<LineRenderer>();
        (line.Width, line.StartColor, line.EndColor, line.SortingOrder) = (0.13f, ink, ink, 1);
        line.SetPoints([from.Transform.LocalPosition, to.Transform.LocalPosition]);
    }
}
