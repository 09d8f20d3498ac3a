/*
 * Checks bit sets of several sizes, a flag held down by numbered reasons, the reporting of changed
 * bits, and numbers packed into integer keys. The sets are compared through the positions they
 * report as set, the flag and the bit changes through callbacks that collect into lists. The base
 * class supplies the recorded log that one test reads.
 */
using BF;

namespace Vendrask.Framework.Tests.Core;

public class BitTests : FrameworkTest
{
    [Theory]
    [InlineData(0, 8)]
    [InlineData(9, 16)]
    [InlineData(32, 32)]
    [InlineData(33, 33)]
    public void EverySetKeepsItsBitsApartAndClonesThem(int size, int count)
    {
        var bits = BitHelp.Create(size);
        Assert.Equal((count, true), (bits.Count, bits.isZero));

        // Thursday is position 4. The clone is taken before SetAll, so it must still hold just
        // these two bits.
        bits[count - 1] = bits[DayOfWeek.Thursday] = true;
        var clone = bits.Clone();
        bits.SetAll(true);
        bits[4] = false;

        Assert.Equal([4, count - 1], Enumerable.Range(0, count).Where(clone.Get));
        Assert.Equal([4], Enumerable.Range(0, count).Where(pos => !bits[pos]));
        Assert.Throws<InvalidCastException>(() => bits.Get(4L));
    }

    [Fact]
    public void EachSetTreatsPositionsPastItsEndInItsOwnWay()
    {
        Assert.True(new Int8Bit { [9] = true }.isZero);
        Assert.Equal("Int16Bit Index Range! pos:16", Assert.Throws<IndexOutOfRangeException>(() => new Int16Bit()[16]).Message);

        // Ten bits take two bytes, so position 12 still fits and becomes bit 4 of the second byte,
        // 0x10. Position 16 needs a third byte: it is logged and throws.
        var array = new ArrayBit(10) { [12] = true };
        Assert.Throws<IndexOutOfRangeException>(() => array.Set(16, true));
        Assert.Equal([0, 0x10], array.GetBytes());
        Assert.Equal(["p >= bytes.Length"], Logs.Errors);
    }

    [Fact]
    public void AFlagReportsOnlyItsFlips()
    {
        List<bool> flips = [];
        var flag = new BoolValue(flips.Add);

        flag.AddFalse(8);
        flag.AddFalse(40);
        // A repeated reason counts once, so one RemoveFalse(40) later lifts it. Release makes the
        // value true again without a report.
        flag.AddFalse(40);
        flag.RemoveFalse(8);
        Assert.Equal((false, false, true), (flag.value, flag.HasFalse(8), flag.HasFalse(40)));

        flag.RemoveFalse(40);
        flag.AddFalse(1);
        flag.Release();
        Assert.True(flag.value);
        Assert.Equal([false, true, false], flips);
    }

    [Fact]
    public void ChangedBitsAreReportedLowestFirst()
    {
        List<(int, bool)> changes = [];

        // 5 is 101 and 6 is 110 in binary: bit 0 goes, bit 1 comes, bit 2 stays and is not
        // reported. The sign bit counts as bit 31.
        Utility.OnBitChange(5, 6 | int.MinValue, (bit, value) => changes.Add((bit, value)));

        Assert.Equal([(0, false), (1, true), (31, true)], changes);
    }

    [Fact]
    public void PackedKeysKeepTheirLayoutAndSigns()
    {
        Assert.Equal(0x7_FFFF_FFFF, CombineKey.Combine(7, -1));
        Assert.Equal(-1, CombineKey.Combine("text", -1));
        Assert.Equal(536991770L << 32 | 0x3000_0004, CombineKey.Combine("abc", 3, 4));
        Assert.Equal(0x1_0002_0003, CombineKey.Combine(1, 2, 3));
        // The low 16 bits of -14335 are 0xC801, so the bytes are 0xC8 = 200 and 1.
        Assert.Equal(new Vector2Int(200, 1), CombineKey.SplitByteV2(-14335));
        Assert.Equal(-14335, CombineKey.CombineByte(200, 1));

        // The low four bits of -16 are 0, and the rest is shifted down without its sign, giving
        // 0x0FFFFFFF.
        CombineKey.Split4Int(-16, out var low, out var high);
        Assert.Equal((0, 268435455), (low, high));
    }

    [Fact]
    public void AShortVectorWrapsItsCoordinatesButNotItsLength()
    {
        // 70000 wraps to 4464, or 0x1170, in the low half and -1 fills the high half: 0xFFFF1170.
        // The squared length of the last vector is 2 to the power 31, too large for an int.
        Assert.Equal(-61072, new Vector2Short(70000, -1).intKey);
        Assert.Equal("(-2, 3)", new Vector2Short(new Vector2Short(-2, 3).intKey).ToString());
        Assert.Equal(46340.95, new Vector2Short(short.MinValue, short.MinValue).magnitude, tolerance: 0.01);
    }
}
