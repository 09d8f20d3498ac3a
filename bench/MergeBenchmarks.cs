using BF;
using Vendrask.Testing;

namespace Vendrask.Bench;

/// <summary>Merging 1 GiB in 10,000 items takes at most twice a plain copy of those bytes, and allocates under 32 MiB.</summary>
[MemoryDiagnoser]
public class MergeBenchmarks
{
    private const int Items = 10_000;
    private const int PatchedItems = 100;

    private readonly TempFolder folder = new();
    private readonly byte[] content = new byte[(1 << 30) / Items];
    private readonly byte[] buffer = new byte[1 << 20];

    [GlobalSetup]
    public void WritePack()
    {
        new Random(1).NextBytes(content);
        Write("pack", Items);
    }

    [IterationSetup]
    public void WritePatch()
    {
        File.Delete(folder["output"]);
        Write("patch", PatchedItems);
    }

    [GlobalCleanup]
    public void DeleteFiles() => folder.Dispose();

    /// <summary>Through a buffer, since File.Copy may share the blocks instead of copying them.</summary>
    [Benchmark(Baseline = true)]
    public void Copy()
    {
        using var input = File.OpenRead(folder["pack"]);
        using var output = File.Create(folder["output"]);
        input.CopyTo(output, buffer.Length);
    }

    [Benchmark]
    public bool Merge()
    {
        var merge = new PatchUnite();
        merge.AddPatch(folder["patch"], "");
        for (var steps = merge.Start(folder["output"], [folder["pack"]], null); steps.MoveNext();)
        {
        }

        return merge.isDone;
    }

    private void Write(string name, int count) => Archive.GenerateWithCrc32(
        folder[name],
        [.. Enumerable.Range(0, count).Select(i => new Archive.Item($"AB/assets/arts/bundle{i}.ab", new MemoryStream(content)))],
        buffer);
}
