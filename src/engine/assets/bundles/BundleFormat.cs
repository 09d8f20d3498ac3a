using System.Buffers.Binary;
using System.Numerics;

namespace Vendrask.Engine;

/// <summary>What the reader and the writer of bundles agree on. The layout is described in docs/content.md.</summary>
internal static class BundleFormat
{
    public const int LengthOffset = 4;
    public const int ChecksumOffset = 8;
    public const int HeaderSize = 12;

    public static ReadOnlySpan<byte> Magic => "VKB1"u8;

    /// <summary>The CRC-32C of everything after the header.</summary>
    public static uint ChecksumOf(ReadOnlySpan<byte> bundle)
    {
        var crc = uint.MaxValue;
        var rest = bundle[HeaderSize..];
        for (; rest.Length >= sizeof(ulong); rest = rest[sizeof(ulong)..])
            crc = BitOperations.Crc32C(crc, BinaryPrimitives.ReadUInt64LittleEndian(rest));
        foreach (var value in rest)
            crc = BitOperations.Crc32C(crc, value);
        return ~crc;
    }
}
