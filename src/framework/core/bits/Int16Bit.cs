/*
 * Keeps sixteen flags in one ushort; Get and Set pass the position through InRange before BitHelp
 * touches the number.
 */
namespace BF;

/// <summary>Sixteen flags; any other position is an error.</summary>
public sealed class Int16Bit(ushort value) : BitSet
{
    private ushort value = value;

    public Int16Bit() : this(0) { }

    public override int Count => 16;

    public override bool isZero => value == 0;

    public override bool Get(int pos) => BitHelp.Get(value, InRange(pos));

    public override void Set(int pos, bool value) => this.value = (ushort)BitHelp.Set(this.value, InRange(pos), value);

    public override void SetAll(bool value) => this.value = value ? ushort.MaxValue : ushort.MinValue;

    /// <summary>
    /// Here value is the field, not the constructor parameter, so the copy starts from the current
    /// flags.
    /// </summary>
    public override IBit Clone() => new Int16Bit(value);
}
