using Vendrask.Engine;

namespace Codec.Checksums;

public sealed partial class CRC32
{
    /// <summary>The remainder of each byte value.</summary>
    public static readonly uint[] CrcTable = ZipCrc32.Table.ToArray();

    private static uint Advance(uint register, ReadOnlySpan<byte> bytes) => ZipCrc32.Advance(register, bytes);
}
