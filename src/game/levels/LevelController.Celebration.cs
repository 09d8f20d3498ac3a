/*
 * Plays a level's celebration as one routine of three phases: the base lines turn gold, traces run
 * along the paths, and a soft disc grows from the figure's centre. PlayCelebration sets isPlaying,
 * which turns away further calls until the last phase has ended. SetupTraceLines must run before
 * UpdateTraceProgress, which pairs tracedPaths with traceLines by index and gathers each trace in
 * the shared list of points. Animate drives the last two phases, turning elapsed time into a
 * progress up to 1.
 */
using System.Collections;
using System.Runtime.InteropServices;

namespace Vendrask;

public sealed partial class LevelController
{
    private const int DiscPixels = 128;

    private static readonly Color Gold = new(1, 0.84f, 0);
    private static readonly Color TraceEndColor = new(1, 0.65f, 0);

    private LevelPath[] tracedPaths = [];
    /// <summary>
    /// Made by the first celebration and reused by later ones; OnDestroy destroys it with its
    /// texture.
    /// </summary>
    private Sprite? discSprite;

    /// <summary>Turns the lines gold, traces them and washes the figure with colour. Ignored while that is under way.</summary>
    public void PlayCelebration()
    {
        if (isPlaying)
            return;

        isPlaying = true;
        StartRoutine(CelebrationRoutine());
    }

    /// <summary>Makes the trace lines anew, with no points yet.</summary>
    public void SetupTraceLines()
    {
        DestroyLines(traceLines);
        // A copy, so that index i keeps meaning the same path as traceLines[i] while the trace
        // runs, even if paths is replaced.
        tracedPaths = [.. DrawablePaths()];
        foreach (var path in tracedPaths)
        {
            var line = AddLine(traceLines, $"Trace_{traceLines.Count}", goldLineMat, width: 0.12f, roundness: 12);
            line.StartColor = Gold;
            line.EndColor = TraceEndColor;

            // Room for the finished trace, so that no frame of the phase allocates.
            line.Reserve(path.nodeIndices.Length + 1);
            points.EnsureCapacity(path.nodeIndices.Length + 1);
        }
    }

    /// <summary>Draws each trace along the fraction <paramref name="progress"/> of its path's segments.</summary>
    public void UpdateTraceProgress(float progress)
    {
        for (var i = 0; i < tracedPaths.Length; i++)
        {
            CollectTrace(tracedPaths[i], progress);
            traceLines[i].SetPoints(CollectionsMarshal.AsSpan(points));
        }
    }

    /// <summary>A white disc whose alpha falls from its centre to its rim.</summary>
    public static Texture CreateSoftCircle(int size)
    {
        var half = size / 2f;
        var pixels = new Color32[size * size];
        for (var i = 0; i < pixels.Length; i++)
        {
            // The index splits into column and row: at size 128, pixel 130 is column 2 of row 1.
            var distance = Vector2.Distance(new(i % size, i / size), new(half, half));
            // Corners lie farther out than half, so the clamp gives them alpha 0 and keeps a
            // negative base out of the power, which would yield NaN.
            pixels[i] = Color.White.WithAlpha(MathF.Pow(Maths.Clamp01(1 - distance / half), 1.5f));
        }

        var texture = new Texture(size, size);
        texture.SetPixels(pixels);
        return texture;
    }

    private IEnumerator CelebrationRoutine()
    {
        GildLines();
        yield return new Delay(goldPhaseDuration);

        SetupTraceLines();
        yield return Animate(tracePhaseDuration, UpdateTraceProgress);

        yield return FillPhase();
        isPlaying = false;
    }

    private void GildLines()
    {
        foreach (var line in allLines)
        {
            if (goldLineMat.Exists())
                line.SharedMaterial = goldLineMat;
            line.Width = 0.14f;
            line.StartColor = line.EndColor = Gold;
        }
    }

    private void CollectTrace(LevelPath path, float progress)
    {
        points.Clear();
        var indices = path.nodeIndices;
        // A closed path has one more segment, from its last node back to its first: 4 nodes give 4
        // segments, an open path 3.
        var segments = path.closed ? indices.Length : indices.Length - 1;
        // With 3 segments, progress 0.5 reaches 1.5: the first whole and half of the second.
        var reached = segments * progress;

        for (var i = 0; i < segments; i++)
        {
            if (NodeAt(indices[i]) is not { } from || NodeAt(indices[(i + 1) % indices.Length]) is not { } to)
                continue;

            // Later segments start where the one before ended, at a point already added.
            if (i == 0)
                points.Add(from.LocalPosition);
            if (reached >= i + 1)
            {
                points.Add(to.LocalPosition);
                continue;
            }

            if (reached > i)
                points.Add(Vector3.Lerp(from.LocalPosition, to.LocalPosition, reached - i));
            return;
        }
    }

    private IEnumerator FillPhase()
    {
        var positions = (paths ?? []).SelectMany(PositionsOf).ToList();
        // Aggregate and Max would throw on an empty list. Only this phase ends here, so the caller
        // still clears isPlaying.
        if (positions.Count == 0)
            yield break;

        var centre = positions.Aggregate((sum, position) => sum + position) / positions.Count;
        // The disc is 1.28 units wide at scale 1, so a farthest node at distance 2 gives scale 5
        // and a radius of 3.2, which covers it.
        var fullScale = MathF.Max(2.5f * positions.Max(position => Vector3.Distance(centre, position)), 3);
        var disc = AddDisc(centre);

        yield return Animate(fillPhaseDuration, progress =>
        {
            // Fast at first, then slowing: progress 0.5 already gives 0.875.
            var eased = 1 - MathF.Pow(1 - progress, 3);
            disc.Transform.LocalScale = Vector3.One * Maths.Lerp(0.1f, fullScale, eased);
            disc.Color = fillColor.WithAlpha(eased * fillColor.a);
        });
        disc.Color = fillColor;
    }

    private SpriteRenderer AddDisc(Vector3 centre)
    {
        var disc = new SceneObject("WatercolorFill", Transform).AddComponent<SpriteRenderer>();
        disc.Transform.LocalPosition = centre;
        disc.Sprite = discSprite ??= new Sprite(CreateSoftCircle(DiscPixels), pixelsPerUnit: 100);
        disc.Color = fillColor.WithAlpha(0);
        disc.SortingOrder = -1; // a wash under the lines, not over them
        if (fillMat.Exists())
            disc.SharedMaterial = fillMat;
        return disc;
    }

    /// <summary>Shows a growing progress once a frame, ending with exactly 1.</summary>
    private static IEnumerator Animate(float duration, Action<float> show)
    {
        for (var elapsed = 0f; elapsed < duration;)
        {
            elapsed += Time.DeltaTime;
            show(Maths.Clamp01(elapsed / duration));
            yield return null;
        }
    }
}
