/*
 * Keeps thirty-two flags in one int, which BitHelp reads or recomputes once InRange has handled
 * the position.
 */
namespace BF;

/// <summary>Thirty-two flags; any other position is an error.</summary>
public sealed class Int32Bit(int value) : BitSet
{
    private int value = value;

    public Int32Bit() : this(0) { }

    public override int Count => 32;

    public override bool isZero => value == 0;

    public override bool Get(int pos) => BitHelp.Get(value, InRange(pos));

    public override void Set(int pos, bool value) => this.value = BitHelp.Set(this.value, InRange(pos), value);

    /// <summary>
    /// ~0 has all 32 bits set, which a signed int shows as -1.
    /// </summary>
    public override void SetAll(bool value) => this.value = value ? ~0 : 0;

    public override IBit Clone() => new Int32Bit(value);
}
