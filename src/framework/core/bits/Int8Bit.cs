namespace BF;

/// <summary>Eight flags. Positions are not checked: those from 8 to 31 read false and ignore writes.</summary>
public sealed class Int8Bit(byte value) : BitSet
{
    private byte value = value;

    public Int8Bit() : this(0) { }

    public byte realValue => value;

    public override int Count => 8;

    public override bool isZero => value == 0;

    public override bool Get(int pos) => BitHelp.Get(value, pos);

    public override void Set(int pos, bool value) => this.value = BitHelp.Set(this.value, pos, value);

    public override void SetAll(bool value) => this.value = value ? byte.MaxValue : byte.MinValue;

    public override IBit Clone() => new Int8Bit(value);
}
