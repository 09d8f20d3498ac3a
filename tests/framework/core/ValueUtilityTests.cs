/*
 * Covers the value helpers: size, time and type texts, number and colour conversion, angles,
 * comparison, random picks and set comparison. Many inputs sit on a boundary, such as a rounding
 * tie or the last value before a unit changes, so a different rule shows up as a changed result.
 * Frame times come from the engine's clock, which Step moves forward and TimeReal samples when
 * updated.
 */
using BF;

namespace Vendrask.Framework.Tests.Core;

public class ValueUtilityTests : FrameworkTest
{
    /// <summary>
    /// 1280 / 1024 is 1.25, which gives 1.3 where half-to-even would give 1.2. 1024 stays in bytes,
    /// and 1048575 becomes 1024.0k because the unit is chosen before rounding.
    /// </summary>
    [Theory]
    [InlineData(-5, "-5 b")]
    [InlineData(1024, "1024 b")]
    [InlineData(1025, "1.0k")]
    [InlineData(1280, "1.3k")]
    [InlineData(1048575, "1024.0k")]
    [InlineData(1179648, "1.13m")]
    public void ByteCountsRoundHalfUp(long bytes, string expected) => Assert.Equal(expected, Utility.ToMb(bytes));

    /// <summary>
    /// The flag matters below one minute. Hours are not wrapped into days: 360005 is 100 * 3600 +
    /// 5.
    /// </summary>
    [Theory]
    [InlineData(5, "00:05", "5")]
    [InlineData(59, "00:59", "59")]
    [InlineData(3599, "59:59", "59:59")]
    [InlineData(360005, "100:00:05", "100:00:05")]
    public void DurationsReadAsClockTexts(long seconds, string withMinutes, string without) =>
        Assert.Equal((withMinutes, without), (Utility.TimeToText(seconds, true), Utility.TimeToText(seconds, false)));

    [Fact]
    public void TimestampsCountFromTheEpochInLocalStandardTime()
    {
        var epoch = DateTime.UnixEpoch + TimeZoneInfo.Local.BaseUtcOffset;

        Assert.Equal(epoch.AddSeconds(1.5), Utility.MsToDateTime(1500));
        // 19,999 ticks are 1.9999 ms, cut to 1.
        Assert.Equal(1, Utility.ToTimeStamp(epoch.AddTicks(19_999)));
        Assert.Equal(0, Utility.ToTimeStamp("no date"));
        Assert.Throws<ArgumentOutOfRangeException>(() => Utility.SecToDateTimenpc(long.MinValue));
    }

    [Fact]
    public void FrameTimesStandStillUntilTheNextSample()
    {
        var start = TimeReal.Now;
        Engine.Step(1, 0.25);
        Assert.Equal(start, TimeReal.Now);

        TimeReal.Update();
        Assert.Equal((start.AddSeconds(0.25), 0.25f, 0.25f), (TimeReal.Now, TimeReal.deltaTime, TimeReal.realtimeSinceStartup));
    }

    [Theory]
    [InlineData(typeof(ArrayEmpty<Logger.LogData>), "ArrayEmpty<Logger.LogData>")]
    [InlineData(typeof(Logger.LogData), "Logger+LogData")]
    [InlineData(typeof(ILog[]), "ILog[]")]
    [InlineData(typeof(List<int>), "System.Collections.Generic.List`1")]
    public void TypeNamesAreReadable(Type type, string expected) => Assert.Equal(expected, Utility.GetTypeName(type));

    [Fact]
    public void DelegatesAreDescribedByTargetAndMethod()
    {
        Assert.Equal("method target:null Utility.GCCollect", Utility.GetDelegateInfo(Utility.GCCollect));
        Assert.Equal("method target:type:Int32 value:7 hashCode:7 Int32.GetTypeCode", Utility.GetDelegateInfo(7.GetTypeCode));
    }

    /// <summary>
    /// A boxed long is refused even though 7 would fit an int.
    /// </summary>
    [Theory]
    [InlineData(7, true, 7)]
    [InlineData(" -12 ", true, -12)]
    [InlineData("1.5", false, 0)]
    [InlineData(7L, false, 0)]
    public void OnlyIntegersAndTheirTextsConvert(object boxed, bool converts, int expected) =>
        Assert.Equal((converts, expected), (Utility.ToInt(boxed, out var value), value));

    [Theory]
    [InlineData(0)]
    [InlineData(45)]
    [InlineData(135)]
    [InlineData(225)]
    [InlineData(315)]
    public void BearingsRunClockwiseFromUp(float angle)
    {
        var direction = Utility.ToDir(angle);

        Assert.Equal(Math.Sin(double.DegreesToRadians(angle)), direction.x, tolerance: 1e-5);
        // Compares modulo full turns, so -45 and 315 agree.
        Assert.Equal(0, Math.IEEERemainder(Utility.Angle(direction) - angle, 360), tolerance: 1e-3);
    }

    /// <summary>
    /// Both ends stay in range: 720 gives 360, -360 gives 0. At 1e10 neighbouring floats are 1024
    /// apart, so taking off 360 at a time would not change the value; the remainder is 280.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(361, 1)]
    [InlineData(720, 360)]
    [InlineData(-30, 330)]
    [InlineData(-360, 0)]
    [InlineData(1e10f, 280)]
    public void AnglesComeBackByWholeTurns(float angle, float expected) => Assert.Equal(expected, Utility.CheckAngle(angle));

    /// <summary>
    /// Both values are divided by the precision and rounded, halves to even: 3 / 2 and 5 / 2 both
    /// give 2 and match, while 14 and 16 give 1.4 and 1.6, so 1 and 2, and differ.
    /// </summary>
    [Theory]
    [InlineData(1.004f, 1, 0.01f, true)]
    [InlineData(1.006f, 1, 0.01f, false)]
    [InlineData(0.25f, 0, 0.5f, true)]
    [InlineData(3, 5, 2, true)]
    [InlineData(14, 16, 10, false)]
    public void ValuesAreComparedOnAGrid(float a, float b, float precision, bool expected) =>
        Assert.Equal(expected, Utility.Approximately(a, b, precision));

    [Fact]
    public void RingsAreWalkedNearestFirstUntilTheCallbackStops()
    {
        List<(int, int)> cells = [];

        Utility.ForEachRect(0, 0, 3, (x, y) =>
        {
            cells.Add((x, y));
            return cells.Count < 9;
        });

        // The centre is left out. Ring 1 has 8 cells, rows first and then the sides; the ninth
        // call, already in ring 2, returns false and ends the walk.
        Assert.Equal([(-1, -1), (0, -1), (1, -1), (-1, 1), (0, 1), (1, 1), (-1, 0), (1, 0), (-2, -2)], cells);
    }

    [Fact]
    public void VectorTextsHaveSevenDigits()
    {
        Assert.Equal("0.3333333,-2", Utility.ToString(new Vector2(1 / 3f, -2)));
        Assert.Equal(new Vector4(1, 2.5f, 3, 4), Utility.ToVector4("1,2.5,3,4,ignored"));
        Assert.Throws<FormatException>(() => Utility.ToVector4("1,2,3"));
    }

    /// <summary>
    /// An unreadable pair such as zz reads as FF, and a text that is too short gives white. Alpha
    /// 80 appears in the written code, F0 does not.
    /// </summary>
    [Theory]
    [InlineData("#ff800080", "FF800080")]
    [InlineData("#00FF00F0", "00FF00")]
    [InlineData("#zz00001", "FF0000")]
    [InlineData("#ABCDE", "FFFFFF")]
    public void ColourTextsAreReadAndWritten(string text, string code) =>
        Assert.Equal(code, Utility.ParseColor(text, 1).ToCode());

    [Fact]
    public void ColourCodesClampAndRoundHalfToEven() => Assert.Equal("0002FF", new Color(-0.2f, 2.5f / 255, 1.7f, 1).ToCode());

    [Fact]
    public void RandomPicksNeverRepeat()
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => Utility.RandomNoChongFu(0, 5, 6));
        // The upper bound is exclusive, so -3 to 47 has exactly 50 values and each must come once.
        Assert.Equal(Enumerable.Range(-3, 50), Utility.RandomNoChongFu(-3, 47, 50).Order());
    }

    [Fact]
    public void ComparisonsReportInTheirOwnOrderAndLetCallbacksEdit()
    {
        List<string> calls = [];
        var live = new Dictionary<int, string> { [1] = "a", [2] = "b" };
        HashSet<int> wanted = [2, 3];

        Utility.Compare([1, 2], wanted, key => calls.Add($"={key}"), key => calls.Add($"+{key}"), key => calls.Add($"-{key}"));
        // The last two callbacks swap roles against the call above: here the second gets keys
        // found in wanted alone, the third those in live alone. The stored "1" shows that key 1
        // was removed before key 3 was added.
        Utility.Compare(
            live, wanted, (_, value) => calls.Add(value), key => live[key] = $"{live.Count}", (key, _) => live.Remove(key));

        Assert.Equal(["=2", "+1", "-3", "b"], calls);
        Assert.Equal(new Dictionary<int, string> { [2] = "b", [3] = "1" }, live);
    }

    [Fact]
    public void TheStorageOfListsAndStreamsIsReachedWithoutCopying()
    {
        var list = new List<int>(8) { 1 };
        // GetSource returns the list's own array, as long as its capacity of 8, so the write
        // reaches the list.
        list.GetSource()[0] = 5;
        var buffer = new byte[4];

        Assert.Equal((5, 8), (list[0], list.GetSource().Length));
        Assert.Same(buffer, new MemoryStream(buffer).GetSourceBytes());
    }
}
