/*
 * Times FileCache.Compare on a saved and a served list of names, both parsed from bytes held in
 * memory. The global setup builds the lists for one count, and the iteration setup then creates
 * the files they name.
 */
using BF;
using Vendrask.Testing;

namespace Vendrask.Bench;

/// <summary>Syncing 50,000 names, unchanged or half removed, takes at most 12 times the time of 5,000.</summary>
[MemoryDiagnoser, WarmupCount(10), IterationCount(15)]
public class SyncBenchmarks
{
    private readonly TempFolder folder = new();
    private byte[] savedList = [], serverList = [];
    private string[] names = [];

    [Params(false, true)]
    public bool HalfRemoved { get; set; }

    [GlobalSetup(Target = nameof(FiveThousandNames))]
    public void ListFewNames() => List(5_000);

    [GlobalSetup(Target = nameof(FiftyThousandNames))]
    public void ListManyNames() => List(50_000);

    /// <summary>
    /// Writes only the files that are missing, so each iteration starts with every saved name on
    /// disk.
    /// </summary>
    [IterationSetup]
    public void PutFilesInPlace()
    {
        foreach (var name in names.Where(name => !File.Exists(folder[name])))
            folder.Write(name, []);
    }

    [GlobalCleanup]
    public void DeleteFiles() => folder.Dispose();

    [Benchmark(Baseline = true)]
    public bool FiveThousandNames() => Sync();

    [Benchmark]
    public bool FiftyThousandNames() => Sync();

    private static byte[] ListOf(IEnumerable<string> names) =>
        System.Text.Encoding.UTF8.GetBytes(string.Concat(names.Select(name => $"{name}\t0\t0\n")));

    /// <summary>
    /// HalfRemoved must be set before this runs, as the harness does with its parameters. When
    /// true, only even positions are served: 2,500 of 5,000 names.
    /// </summary>
    private void List(int count)
    {
        // Name 1,234 becomes AB/arts/set12/toy1234.ab, so each folder holds 100 files.
        names = [.. Enumerable.Range(0, count).Select(i => $"AB/arts/set{i / 100}/toy{i}.ab")];
        (savedList, serverList) = (ListOf(names), ListOf(names.Where((_, i) => !HalfRemoved || i % 2 == 0)));
    }

    /// <summary>All of a sync but its two downloads.</summary>
    private bool Sync()
    {
        // New lists for each call put the parsing inside the measured time.
        FileList current = new(), served = new();
        current.Init(new MemoryStream(savedList));
        served.Init(new MemoryStream(serverList));
        return FileCache.Compare(current, served, folder.Path + "/", (_, _) => { }, (_, _) => { });
    }
}
