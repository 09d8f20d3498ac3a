using System.Runtime.InteropServices;
using Vendrask.Engine;

namespace Vendrask.Desktop;

/// <summary>
/// The parts of the screen that the last few frames shown changed, so that a window whose back buffer holds an older frame
/// is brought up to date with all that changed since.
/// </summary>
internal sealed class RecentChanges
{
    /// <summary>Back buffers older than this, which no usual driver keeps, are copied whole.</summary>
    private const int MostFrames = 4;

    private readonly List<RectInt>[] frames = [.. Enumerable.Range(0, MostFrames).Select(_ => new List<RectInt>())];
    private readonly List<RectInt> collected = [];
    private int newest;
    private int known;

    /// <summary>Keeps what the frame about to be shown changed.</summary>
    public void Add(ReadOnlySpan<RectInt> changes)
    {
        newest = (newest + 1) % MostFrames;
        frames[newest].Clear();
        frames[newest].AddRange(changes);
        known = Math.Min(known + 1, MostFrames);
    }

    /// <summary>
    /// What to copy into a back buffer that holds the frame shown <paramref name="age"/> frames before the one being shown:
    /// the whole screen when the age is unknown or older than the frames kept.
    /// </summary>
    public ReadOnlySpan<RectInt> Since(int age, RectInt whole)
    {
        collected.Clear();
        if (age < 1 || age > known)
        {
            collected.Add(whole);
            return CollectionsMarshal.AsSpan(collected);
        }

        for (var back = 0; back < age; back++)
            collected.AddRange(frames[(newest - back + MostFrames) % MostFrames]);
        return CollectionsMarshal.AsSpan(collected);
    }
}
