/*
 * Builds an engine and a list of 100 or 100,000 entries in the setup of the benchmark that needs
 * it, then times one scroll step and one engine step per call. The scroll position carries over
 * from call to call.
 */
using BenchmarkDotNet.Attributes;
using Vendrask.Engine.UI;
using Vendrask.Testing;

namespace Vendrask.Bench;

/// <summary>
/// A whole frame of a scrolling list should cost the same however long the list is: at most 1.5 times the short one.
/// </summary>
[MemoryDiagnoser]
public class ListScrollBenchmarks
{
    private const float StepPerFrame = 37;

    private TestEngine engine = null!;
    private Rows list = null!;

    [GlobalSetup(Target = nameof(HundredEntries))]
    public void FillShortList() => Fill(100);

    [GlobalSetup(Target = nameof(HundredThousandEntries))]
    public void FillLongList() => Fill(100_000);

    [GlobalCleanup]
    public void Stop() => engine.Dispose();

    [Benchmark(Baseline = true)]
    public void HundredEntries() => ScrollOneFrame();

    [Benchmark]
    public void HundredThousandEntries() => ScrollOneFrame();

    private void Fill(int count)
    {
        engine = new TestEngine();
        list = Widgets.List<Rows, ListItem, int>();
        list.Entries.AddRange(Enumerable.Range(0, count));
    }

    private void ScrollOneFrame()
    {
        // The remainder wraps back near the top: with heights of 1,000 and 400, 590 becomes 627 %
        // 600 = 27. Equal heights would give NaN.
        list.ScrollDistance = (list.ScrollDistance + StepPerFrame) % (list.Content.Height - list.Layout.Height);
        engine.Step();
    }

    private sealed class Rows : ListView<ListItem, int>
    {
        /// <summary>
        /// The integer remainder comes first, so entry 10 gets red 3 / 7.
        /// </summary>
        protected override void SetData(ListItem item, int entry) =>
            item.GetComponent<Image>()?.Color = new(entry % 7 / 7f, 0.5f, 0.5f, 1);
    }
}
