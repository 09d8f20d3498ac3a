using zeph;
using zeph.IL;

namespace Vendrask.Framework.Tests.DataMap;

public sealed class SerializerTests : FrameworkTest
{
    [EnumString]
    [Flags]
    public enum Paint
    {
        Red = 1,
        Blue = 2,
    }

    public enum Wide : long
    {
        Far = 1L << 40,
    }

    public static TheoryData<Type, object?, string> Formats => new()
    {
        { typeof(int), -1, "FFFFFFFFFFFFFFFFFF01" },
        { typeof(uint), 300u, "AC02" },
        { typeof(short), (short)0x0102, "0201" },
        { typeof(float), 1f, "0000803F" },
        { typeof(string), "é", "02C3A9" },
        { typeof(DateTime), new DateTime(0x0102), "0201000000000000" },
        { typeof(Vector3Int), new Vector3Int(1, 2, -1), "0100000002000000FFFFFFFF" },
        { typeof(Paint), Paint.Red, "03526564" },
        { typeof(Paint), Paint.Red | Paint.Blue, "0133" },
        { typeof(Wide), Wide.Far, "808080808020" },
        { typeof(Pair), new Pair { a = 5, b = "x" }, "02 0101610105 0D0162020178" },
        { typeof(Pair), null, "00" },
        { typeof(Empty), new Empty(), "01" },
        { typeof(List<int>), new List<int> { 1, 2, 3 }, "010103 0101 0102 0103" },
        { typeof(Dictionary<int, string>), new Dictionary<int, string> { [1] = "a" }, "0101 0101 020161" },
        { typeof(object), 7, "016A07" },
        { typeof(object), new List<string> { "" }, "01026E 010D01 0100" },
        { typeof(object), true, "01 00 0E53797374656D2E426F6F6C65616E 01" },
    };

    [Theory]
    [MemberData(nameof(Formats), DisableDiscoveryEnumeration = true)]
    public void ValuesHaveTheirFixedBytes(Type type, object? value, string hex)
    {
        Assert.Equal(Bytes(hex), BinarySerializable.WriteToBytes(type, value));
        Assert.Equal(value, BinarySerializable.MergeFromBytes(type, Bytes(hex)));
        Assert.Empty(Logs.Failures.Concat(Engine.Errors));
    }

    [Fact]
    public void FieldsThatAreUnknownOfAnotherKindOrBrokenDoNotStopTheOthers()
    {
        var pair = new Pair { a = 9 };

        Merge(pair, "02 01017A0105 0D0161020178 0101610180 0D0162020179");

        Assert.Equal(new Pair { a = 9, b = "y" }, pair);
        Assert.Single(Logs.Exceptions);
    }

    [Fact]
    public void TruncatedDataKeepsTheFieldsBeforeTheCut()
    {
        Assert.Equal(new Pair { a = 5 }, BinarySerializable.MergeFromBytes(typeof(Pair), Bytes("02 0101610105 0D01")));
        Assert.Single(Engine.Errors);
    }

    [Fact]
    public void AListIsFilledInPlaceOnlyWhenItsLengthAndElementKindFit()
    {
        List<int> list = [7, 8];

        Assert.Same(list, Merge(list, "010102 0180 0102"));
        Assert.Same(list, Merge(list, "010D01 0100"));
        Assert.Equal([7, 2], list);
        Assert.Equal(new List<int> { 5 }, Merge(list, "010101 0105"));
    }

    [Fact]
    public void ADictionaryKeepsItsOtherEntriesAndSkipsOneWhoseKeyIsBroken()
    {
        var map = new Dictionary<int, string> { [0] = "kept" };

        Merge(map, "0102 0180 020178 0101 020161");

        Assert.Equal(new Dictionary<int, string> { [0] = "kept", [1] = "a" }, map);
        Assert.Single(Logs.Exceptions);
    }

    [Fact]
    public void EqualityIsDeepAndNullMatchesEverything()
    {
        static Profile Sample(long score) => new() { next = new Profile { scores = { ["a"] = score }, numbers = [1] } };
        var bare = new object();

        Assert.True(BinarySerializable.IsEquip(Sample(1), Sample(1)) && BinarySerializable.IsEquip(null, 5));
        Assert.False(BinarySerializable.IsEquip(Sample(1), Sample(2)) || BinarySerializable.IsEquip(5, 5L));
        Assert.True(BinarySerializable.IsEquip(bare, bare));
        Assert.False(BinarySerializable.IsEquip(bare, new object()));
    }

    [Fact]
    public void LoadingOtherModulesDropsEverySerializerButThePrimitiveOnes()
    {
        var before = BinarySerializable.GetByType(typeof(Pair));
        Help.Init(null);

        Assert.NotSame(before, BinarySerializable.GetByType(typeof(Pair)));
        Assert.Equal(TypeFlags.intType, BinarySerializable.GetByType(typeof(int)).typeFlag);
    }

    private static byte[] Bytes(string hex) => Convert.FromHexString(hex.Replace(" ", ""));

    private static object? Merge(object value, string hex) =>
        BinarySerializable.MergeFrom(value.GetType(), value, DefaultStream.CreateReader(Bytes(hex)));

    public sealed record Pair
    {
        public int a;
        public string b = "";
    }

    public sealed record Empty;
}
