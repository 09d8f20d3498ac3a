using System.Diagnostics.CodeAnalysis;

namespace BF;

/// <summary>Any number of flags, lowest bit first. The spare bits of the last byte behave like the others.</summary>
public sealed class ArrayBit : BitSet
{
    private int size;
    private byte[] bytes;

    public ArrayBit(int size)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(size);
        this.size = size;
        bytes = new byte[(size + 7L) / 8];
    }

    public ArrayBit(ArrayBit source) => (size, bytes) = (source.size, [.. source.bytes]);

    /// <inheritdoc cref="Reset"/>
    public ArrayBit(byte[] bytes) => Reset(bytes);

    public override int Count => size;

    public override bool isZero => !bytes.ContainsAnyExcept((byte)0);

    /// <summary>Wraps this very array, so that writes show on both sides.</summary>
    [MemberNotNull(nameof(bytes))]
    public void Reset(byte[] bytes) => (size, this.bytes) = (bytes.Length * 8, bytes);

    /// <summary>The array itself, not a copy.</summary>
    public byte[] GetBytes() => bytes;

    public override bool Get(int pos) => BitHelp.Get(bytes[pos >> 3], pos & 7);

    public override void Set(int pos, bool value)
    {
        var index = pos >> 3;
        if (index >= bytes.Length)
            Log.Error("p >= bytes.Length");
        bytes[index] = BitHelp.Set(bytes[index], pos & 7, value);
    }

    public override void SetAll(bool value) => Array.Fill(bytes, value ? byte.MaxValue : byte.MinValue);

    public override IBit Clone() => new ArrayBit(this);
}
