using zeph;
using zeph.Nested;

namespace Vendrask.Bench;

/// <summary>Reading a list from its tree form is linear: ten times the elements take about ten times as long.</summary>
public class TreeFormBenchmarks
{
    private readonly Any0 small = ComponentSerialize.WriteToTS(Player.Many(1_000));
    private readonly Any0 large = ComponentSerialize.WriteToTS(Player.Many(10_000));

    [Benchmark(Baseline = true)]
    public object? Thousand() => Read(small);

    [Benchmark]
    public object? TenThousand() => Read(large);

    private static object? Read(Any0 tree)
    {
        object? players = null;
        BinarySerializable.GetByType(typeof(List<Player>)).MergeFrom(ref players, tree);
        return players;
    }
}
