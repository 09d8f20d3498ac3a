using BF;
using VARavo;
using zeph;
using zeph.IL;

namespace Vendrask.Framework.Tests.DataMap;

public sealed class JsonMapperTests : FrameworkTest
{
    public interface IShape;

    /// <summary>
    /// Each row gives a value and its exact text. Enums are written as numbers, dictionary keys
    /// always as strings, and the last ulong is beyond the range of long.
    /// </summary>
    public static TheoryData<object, string> Forms => new()
    {
        { new List<int?> { 1, null, 2 }, "[1,null,2]" },
        { new ulong[] { 1, 1UL << 40, ulong.MaxValue }, "[1,1099511627776,18446744073709551615]" },
        { new Dictionary<sbyte, Suit> { [-5] = Suit.Spades }, """{"-5":200}""" },
        { new HashSet<string?> { "a", null }, """["a",null]""" },
        { new[] { new Version(1, 2, 3) }, """["1.2.3"]""" },
        { new[] { new DateTimeOffset(2020, 1, 2, 3, 4, 5, TimeSpan.FromHours(8)) }, """["2020-01-02T03:04:05.0000000+08:00"]""" },
        { new Vector3(1, 2.5f, 3), """{"x":1,"y":2.5,"z":3}""" },
        { new Vector2Short { x = 1, y = -2 }, """{"x":1,"y":-2}""" },
        { new RectInt(1, 2, 3, 4), """{"x":1,"y":2,"width":3,"height":4}""" },
        { new List<JsonData?> { 1, 2, JsonMapper.ToObject("""{"a":[]}""") }, """[1,2,{"a":[]}]""" },
    };

    [Theory]
    [MemberData(nameof(Forms), DisableDiscoveryEnumeration = true)]
    public void ATypeHasOneFormForWritingAndReading(object value, string json)
    {
        Assert.Equal(json, JsonMapper.ToJson(value));
        var read = JsonMapper.ToObject(json, value.GetType());
        Assert.IsType(value.GetType(), read);
        // Comparing the rewritten text spares the types from needing value equality, which
        // JsonData containers, for one, don't have.
        Assert.Equal(json, JsonMapper.ToJson(read));
    }

    [Fact]
    public void IntegersOfAnyWidthAreReadIntoFloats()
    {
        // The three numbers need 32 bits, 64 bits and, since 1e19 is above the long maximum of
        // about 9.2e18, an unsigned 64-bit integer.
        Assert.Equal([1, 1e10, 1e19], JsonMapper.ToObject<double[]>("[1,10000000000,10000000000000000000]")!);
        Assert.Equal([1e10f], JsonMapper.ToObject<float[]>("[10000000000]")!);
        Assert.Equal([1e10m], JsonMapper.ToObject<decimal[]>("[10000000000]")!);
    }

    /// <summary>
    /// These failures are the mapper's own JsonException. 3000000000 is above the int maximum of
    /// 2147483647, so it arrives as a long, which no rule turns into an int; a short given 70000
    /// below fails in the runtime's conversion instead.
    /// </summary>
    [Theory]
    [InlineData("[null]", typeof(int[]), "Can't assign null to an instance of type System.Int32")]
    [InlineData("[3000000000]", typeof(int[]), "Can't assign type:System.Int64 value '3000000000' (type System.Int64) to type")]
    [InlineData("[]", typeof(Version), "Type System.Version can't act as an array")]
    [InlineData("""{"1":1}""", typeof(Dictionary<Suit, int>), "字符串无法转换为类型:Suit")]
    public void DataThatNoRuleFitsFails(string json, Type type, string message) =>
        Assert.Contains(message, Assert.Throws<JsonException>(() => JsonMapper.ToObject(json, type)).Message);

    // Logic modules catch these by the runtime's own types, so the mapper passes them on as they come.
    [Theory]
    [InlineData("[70000]", typeof(short[]), typeof(OverflowException))]
    [InlineData("[-3000000000]", typeof(ulong[]), typeof(OverflowException))]
    [InlineData("[1e39]", typeof(float[]), typeof(OverflowException))]
    [InlineData("""{"99999999999":1}""", typeof(Dictionary<int, int>), typeof(OverflowException))]
    [InlineData("""{"x":1}""", typeof(Dictionary<int, int>), typeof(FormatException))]
    [InlineData("""["soon"]""", typeof(DateTime?[]), typeof(FormatException))]
    [InlineData("""["ab"]""", typeof(char[]), typeof(FormatException))]
    [InlineData("""{"1":1,"1":2}""", typeof(Dictionary<string, int>), typeof(ArgumentException))]
    [InlineData("""{"radius":{}}""", typeof(Named), typeof(MissingMethodException))]
    [InlineData("{}", typeof(IShape), typeof(MissingMethodException))]
    [InlineData("{}", typeof(Stream), typeof(MissingMethodException))]
    public void AConversionThatTheRuntimeRefusesFailsWithItsOwnFailure(string json, Type type, Type failure) =>
        Assert.IsType(failure, Record.Exception(() => JsonMapper.ToObject(json, type)), exactMatch: true);

    [Fact]
    public void AFailingFieldIsLoggedAndPassedOn()
    {
        Assert.Throws<JsonException>(() => JsonMapper.ToObject<Circle>("""{"radius":"big"}"""));
        Assert.Single(Logs.Exceptions);
    }

    [Fact]
    public void IgnoredFieldsAreNonMembersWhichAreSkippedUnlessThatIsRefused()
    {
        // The ignored member comes first and is nested, so it must be skipped to its very end for
        // radius to be read.
        const string json = """{"cache":[{"deep":[null]}],"radius":2}""";

        Assert.Equal(2, JsonMapper.ToObject<Circle>(json)!.radius);
        var failure = Assert.Throws<JsonException>(() =>
            JsonMapper.ToObject<Circle>(new JsonReader(json) { SkipNonMembers = false }));
        Assert.EndsWith("doesn't have the property 'cache'", failure.Message);
    }

    [Fact]
    public void AnInterfaceIsReadAsTheClassThatTheCurrentModulesGiveItsName()
    {
        Help.Init([typeof(Circle)]);
        var json = JsonMapper.ToJson(new Circle { radius = 3 });
        Assert.Equal($$"""{"@type":"{{typeof(Circle).FullName}}","radius":3}""", json);
        Assert.Equal(3, Assert.IsType<Circle>(JsonMapper.ToObject<IShape>(json)).radius);

        // Replaces the known types. Named can now be found but doesn't implement IShape, so the
        // cast fails.
        Help.Init([typeof(Named)]);
        Assert.Throws<InvalidCastException>(() => JsonMapper.ToObject<IShape>($$"""{"@type":"{{typeof(Named).FullName}}"}"""));
        // With no types known, the name leads nowhere and only the interface itself is left, which
        // can't be created.
        Help.Init([]);
        var unknown = Assert.Throws<InvalidOperationException>(() => JsonMapper.ToObject<IShape>(json));
        Assert.EndsWith("+IShape is IsInterface!", unknown.Message);
    }

    [Fact]
    public void RegisteredConvertersWinAndMayCallTheMapperAgain()
    {
        // The exporter writes a string that itself holds JSON, so 4 becomes "[4]". Both converters
        // call the mapper while it is already at work, so the inner call must not disturb the
        // outer one's state.
        JsonMapper.RegisterExporter<Circle>((circle, writer, _, _) => writer.Write(JsonMapper.ToJson(new[] { circle.radius })));
        JsonMapper.RegisterImporter<string, Circle>(text => new Circle { radius = JsonMapper.ToObject<int[]>(text)![0] });

        var json = JsonMapper.ToJson(new[] { new Circle { radius = 4 } });
        Assert.Equal("""["[4]"]""", json);
        Assert.Equal(4, JsonMapper.ToObject<Circle[]>(json)![0].radius);
    }

    [Fact]
    public void WritingStopsBeyondDepth100WhichAHandleStartsAgain()
    {
        // Wraps core in the given number of arrays: Nest(2, 1) gives [[1]].
        static object Nest(int levels, object core) => levels == 0 ? core : new[] { Nest(levels - 1, core) };

        Assert.Throws<JsonException>(() => JsonMapper.ToJson(Nest(101, 1), pretty: true));
        // This makes 200 arrays in all, 100 on each side of the handle, and passes only because
        // the handle starts the count again.
        Assert.Contains("[{\"instance\":[", JsonMapper.ToJson(Nest(100, RefType.Create(Nest(100, 1)))));
        Assert.Equal("""{"instance":null}""", JsonMapper.ToJson(new RefType()));
    }

    public sealed class Named
    {
        /// <summary>
        /// String has no parameterless constructor, which is why an object given for this field
        /// ends in MissingMethodException.
        /// </summary>
        public string radius = "";
    }

    public sealed class Circle : IShape, IRealType
    {
        public int radius;

        [JsonIgnore]
        public int cache;
    }
}
