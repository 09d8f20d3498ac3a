/*
 * Times JsonMapper and BinarySerializable against System.Text.Json on the same 10,000 players, in
 * three categories with a baseline each. The benchmarks return their results, so the work can't be
 * optimized away.
 */
using System.Text.Json;
using BenchmarkDotNet.Configs;
using VARavo;
using zeph;

namespace Vendrask.Bench;

/// <summary>
/// Goals against the runtime's JSON by reflection: reading 2 times, writing 3 times, a binary round trip 2 times.
/// </summary>
[MemoryDiagnoser]
[GroupBenchmarksBy(BenchmarkLogicalGroupRule.ByCategory)]
public class MappingBenchmarks
{
    /// <summary>
    /// Player keeps its data in public fields, which System.Text.Json skips by default: without
    /// this the baseline would handle empty objects.
    /// </summary>
    private static readonly JsonSerializerOptions Options = new() { IncludeFields = true };
    private static readonly List<Player> Players = Player.Many(10_000);
    /// <summary>
    /// Must stay below Players, since static fields are initialized in textual order. Both readers
    /// parse this one text.
    /// </summary>
    private static readonly string Json = JsonMapper.ToJson(Players);

    [Benchmark(Baseline = true), BenchmarkCategory("Read")]
    public object? RuntimeRead() => JsonSerializer.Deserialize<List<Player>>(Json, Options);

    [Benchmark, BenchmarkCategory("Read")]
    public object? MapperRead() => JsonMapper.ToObject<List<Player>>(Json);

    [Benchmark(Baseline = true), BenchmarkCategory("Write")]
    public string RuntimeWrite() => JsonSerializer.Serialize(Players, Options);

    [Benchmark, BenchmarkCategory("Write")]
    public string MapperWrite() => JsonMapper.ToJson(Players);

    [Benchmark(Baseline = true), BenchmarkCategory("RoundTrip")]
    public object? RuntimeRoundTrip() =>
        JsonSerializer.Deserialize<List<Player>>(JsonSerializer.SerializeToUtf8Bytes(Players, Options), Options);

    [Benchmark, BenchmarkCategory("RoundTrip")]
    public object? SerializerRoundTrip() =>
        BinarySerializable.MergeFromBytes(typeof(List<Player>), BinarySerializable.WriteToBytes(typeof(List<Player>), Players));
}
