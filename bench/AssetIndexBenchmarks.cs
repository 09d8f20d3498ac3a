using BF;
using Vendrask.Testing;

namespace Vendrask.Bench;

/// <summary>An index of 50,000 paths loads in at most 12 times the time of one of 5,000.</summary>
[MemoryDiagnoser, WarmupCount(200), IterationCount(40)]
public class AssetIndexBenchmarks
{
    private const int PathsPerBundle = 5;

    private readonly TempFolder folder = new();

    [GlobalSetup(Target = nameof(FiveThousandPaths))]
    public void WriteSmallIndex() => Install(5_000);

    [GlobalSetup(Target = nameof(FiftyThousandPaths))]
    public void WriteLargeIndex() => Install(50_000);

    /// <summary>
    /// An index is read once, at a start. Read back to back, the small ones would die before any collection had to move them.
    /// </summary>
    [IterationSetup]
    public void ForgetIndex() => IntGroup.Clear();

    [GlobalCleanup]
    public void DeleteFiles() => folder.Dispose();

    [Benchmark(Baseline = true)]
    public void FiveThousandPaths() => ABManager.Initialize();

    [Benchmark]
    public void FiftyThousandPaths() => ABManager.Initialize();

    /// <summary>Every path has a short name, and every bundle needs the next one.</summary>
    private void Install(int paths)
    {
        var bundles = paths / PathsPerBundle;
        var file = new MemoryStream();
        using var writer = new BinaryWriter(file);
        writer.Write7BitEncodedInt(paths + bundles);
        for (var path = 0; path < paths; path++)
            writer.Write($"Assets/Arts/Bale/Toys/Toy{path}.prefab");
        for (var bundle = 0; bundle < bundles; bundle++)
            writer.Write($"arts/bale/toys{bundle}.ab");

        writer.Write7BitEncodedInt(bundles);
        for (var bundle = 0; bundle < bundles; bundle++)
        {
            var held = Enumerable.Range(bundle * PathsPerBundle, PathsPerBundle);
            int[] record = [paths + bundle, PathsPerBundle, .. held, 1, paths + (bundle + 1) % bundles];
            Array.ForEach(record, writer.Write7BitEncodedInt);
        }

        folder.Write("allassets.bytes", file.ToArray());
        folder.Write(ResourceConfig.filename, "1.0.0");
        ResourcesPack.InitExterPath(folder.Path + "/");
    }
}
