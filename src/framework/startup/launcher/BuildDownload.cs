using System.Collections;
using Vendrask.Engine;

namespace BF;

/// <summary>
/// Fetches the files of a build into its <see cref="ClientFolder"/>, a few at once. A file that fails is tried again once
/// every other has had its try; a pass that brings no new file waits longer before the next, and after a few such passes
/// the build is given up.
/// </summary>
internal sealed class BuildDownload(List<CheckUpdateByPC.Data> files, FileList current, Action<float> progress)
{
    /// <summary>The downloads open at once, whatever the length of the list.</summary>
    public const int MostOpen = 4;

    /// <summary>Passes in a row that bring no new file, after which the build is given up.</summary>
    public const int FruitlessPasses = 4;

    /// <summary>The longest pause between two passes.</summary>
    public const float LongestPause = 8;

    private int arrived;

    /// <summary>Which file could not be had and why, once the build is given up.</summary>
    public string? Failure { get; private set; }

    /// <summary>Runs until every file has arrived, or the build is given up.</summary>
    /// <param name="serverUrl">The build's folder on the server, ending in "/".</param>
    /// <param name="folder">Where the files go.</param>
    public IEnumerator Run(string serverUrl, ClientFolder folder)
    {
        folder.KeepGathered(files.Select(file => file.file));
        var pending = files.Where(file => !TakeGathered(file, folder)).ToList();
        foreach (var file in pending)
            file.Prepare(serverUrl, folder.Root);

        var pause = AgentExe.FirstRetryPause;
        for (var fruitless = 0; pending.Count > 0;)
        {
            var before = arrived;
            List<CheckUpdateByPC.Data> failed = [];
            yield return Pass(pending, failed);
            if (failed.Count == 0)
                yield break;

            fruitless = arrived > before ? 0 : fruitless + 1;
            if (fruitless == FruitlessPasses)
            {
                Failure = failed[0].Problem;
                yield break;
            }

            if (fruitless > 0)
            {
                yield return Pause(pause);
                pause = Math.Min(2 * pause, LongestPause);
            }

            pending = failed;
        }
    }

    private static IEnumerator Pause(float seconds)
    {
        var until = Time.RealTime + seconds;
        while (Time.RealTime < until)
            yield return null;
    }

    /// <summary>Gives every file one try, with no more than <see cref="MostOpen"/> downloads at a time.</summary>
    private IEnumerator Pass(List<CheckUpdateByPC.Data> pending, List<CheckUpdateByPC.Data> failed)
    {
        var waiting = new Queue<CheckUpdateByPC.Data>(pending);
        List<CheckUpdateByPC.Data> open = [];
        while (waiting.Count > 0 || open.Count > 0)
        {
            while (open.Count < MostOpen && waiting.TryDequeue(out var next))
            {
                next.ResetBegin();
                open.Add(next);
            }

            foreach (var ended in open.Where(file => file.Update()).ToList())
            {
                open.Remove(ended);
                if (ended.error)
                    failed.Add(ended);
                else
                    Arrive(ended);
            }

            yield return null;
        }
    }

    /// <summary>A file that a run which was cut short had gathered already needs no download.</summary>
    private bool TakeGathered(CheckUpdateByPC.Data file, ClientFolder folder)
    {
        if (!folder.HasGathered(file.file, file.info))
            return false;

        Arrive(file);
        return true;
    }

    private void Arrive(CheckUpdateByPC.Data file)
    {
        current.Add(file.file, file.info);
        progress(0.1f + 0.8f * ++arrived / files.Count);
    }
}
