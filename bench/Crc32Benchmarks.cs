using Codec.Checksums;

namespace Vendrask.Bench;

/// <summary>The CRC-32 of 4 MiB. Goal: at least 5 times as fast as a byte-wise table loop.</summary>
public class Crc32Benchmarks
{
    private readonly byte[] data = new byte[4 << 20];

    public Crc32Benchmarks() => new Random(1).NextBytes(data);

    [Benchmark(Baseline = true)]
    public uint ByteWiseTable()
    {
        var register = uint.MaxValue;
        foreach (var value in data)
            register = CRC32.ComputeCrc32(register, value);
        return ~register;
    }

    [Benchmark]
    public uint Framework() => CRC32.Of(data);

    [Benchmark]
    public uint SystemIOHashing() => System.IO.Hashing.Crc32.HashToUInt32(data);
}
