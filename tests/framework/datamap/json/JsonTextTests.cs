using VARavo;

namespace Vendrask.Framework.Tests.DataMap;

public sealed class JsonTextTests
{
    [Theory]
    [InlineData("", "")]
    [InlineData("""{"a":[true,false,null],"b":{}}""", "ObjectStart PropertyName=a ArrayStart Boolean=True Boolean=False Null "
        + "ArrayEnd PropertyName=b ObjectStart ObjectEnd ObjectEnd!")]
    [InlineData("{} [1]", "ObjectStart ObjectEnd! ArrayStart Int=1 ArrayEnd!")]
    [InlineData("// note\n/* a **/['it\\'s \"x\"'\v]// end", "ArrayStart String=it's \"x\" ArrayEnd!")]
    [InlineData("[\"\\u00e9\\uD83D\\uDE00\\/\\t\n\",\"\"]", "ArrayStart String=é😀/\t\n String= ArrayEnd!")]
    [InlineData("[]/**/[] // end", "ArrayStart ArrayEnd! ArrayStart ArrayEnd!")]
    [InlineData("[1]/* open", "ArrayStart Int=1 ArrayEnd!")]
    [InlineData("{}/* open *", "ObjectStart ObjectEnd!")]
    [InlineData("/* open", "")]
    public void TheReaderReportsEventsAndTheEndOfEachText(string json, string expected)
    {
        foreach (var reader in new[] { new JsonReader(json), new JsonReader(new StringReader(json)) })
        {
            var events = new List<string>();
            while (reader.Read())
                events.Add($"{reader.Token}{(reader.Value is null ? "" : "=")}{reader.Value}{(reader.EndOfJson ? "!" : "")}");

            Assert.Equal(expected, string.Join(' ', events));
            Assert.True(reader.EndOfInput);
        }
    }

    [Theory]
    [InlineData("-2147483648", JsonToken.Int, int.MinValue)]
    [InlineData("2147483648", JsonToken.Long, 2147483648L)]
    [InlineData("18446744073709551615", JsonToken.Long, ulong.MaxValue)]
    [InlineData("100000000000000000000", JsonToken.Double, 1e20)]
    [InlineData("1e3", JsonToken.Double, 1000.0)]
    [InlineData("-0.5E-1 ", JsonToken.Double, -0.05)]
    public void ANumberGetsTheNarrowestTypeThatHoldsIt(string number, JsonToken token, object value)
    {
        var reader = new JsonReader($"[{number}]");
        Assert.True(reader.Read() && reader.Read());
        Assert.Equal((token, value), (reader.Token, reader.Value));
    }

    [Theory]
    [InlineData("5", "Invalid token 'Number' in input string")]
    [InlineData("\"text\"", "Invalid token '34' in input string")]
    [InlineData("[1,]", "Invalid token '93' in input string")]
    [InlineData("{\"a\" true}", "Invalid token 'True' in input string")]
    [InlineData("[01]", "Invalid character '1' in input string")]
    [InlineData("[1.]", "Invalid character ']' in input string")]
    [InlineData("[\"\\q\"]", "Invalid character 'q' in input string")]
    [InlineData("[nul]", "Invalid character ']' in input string")]
    [InlineData("[1", "Input doesn't evaluate to proper JSON text")]
    [InlineData("[\"open", "Input doesn't evaluate to proper JSON text")]
    [InlineData("tru", "Input doesn't evaluate to proper JSON text")]
    [InlineData("[1]\"abc", "Input doesn't evaluate to proper JSON text")]
    [InlineData("[1]'ab", "Input doesn't evaluate to proper JSON text")]
    [InlineData("[1]tru", "Input doesn't evaluate to proper JSON text")]
    [InlineData("[1]-", "Input doesn't evaluate to proper JSON text")]
    [InlineData("{\"a\":\"b\"}/", "Input doesn't evaluate to proper JSON text")]
    [InlineData("{\"a\":\"b\"}/**//", "Input doesn't evaluate to proper JSON text")]
    public void MalformedTextSaysWhatIsWrong(string json, string message) =>
        Assert.Equal(message, Assert.Throws<JsonException>(() => JsonMapper.ToObject(json)).Message);

    [Fact]
    public void CommentsAndSingleQuotesCanBeRefused()
    {
        Assert.Throws<JsonException>(() => JsonMapper.ToObject(new JsonReader("/**/[]") { AllowComments = false }));
        Assert.Throws<JsonException>(() => JsonMapper.ToObject(new JsonReader("['a']") { AllowSingleQuotedStrings = false }));
    }

    [Fact]
    public void TokensMayStraddleTheReadAhead()
    {
        var numbers = Enumerable.Range(100_000, 5000).ToList();
        var text = new string('x', 10_000);

        Assert.Equal(numbers, JsonMapper.ToObject<List<int>>(JsonMapper.ToJson(numbers)));
        Assert.Equal([text], JsonMapper.ToObject<string[]>($"[\"{text}\"]")!);
    }

    [Fact]
    public void TheWriterEscapesOnlyWhatItMustAndMarksDoubles() => Assert.Equal(
        """["\té\u000B\"\\",2.0,2,1E+30,1.50,null]""",
        JsonMapper.ToJson(new object?[] { "\té\v\"\\", 2.0, 2f, 1e30, 1.50m, null }));

    [Fact]
    public void PrettyOutputIndentsAndAlignsAndFollowsAChangedIndent()
    {
        var writer = new JsonWriter { PrettyPrint = true, IndentValue = 0, LowerCaseProperties = true };
        writer.WriteObjectStart();
        writer.IndentValue = 2;
        writer.WritePropertyName("Abc");
        writer.Write(1);
        writer.WritePropertyName("b");
        JsonMapper.ToJson(new[] { true }, writer);
        writer.WriteObjectEnd();

        Assert.Equal("\n{\n  \"abc\" : 1,\n  \"b\"   : [\n    true\n  ]\n}", writer.ToString().ReplaceLineEndings("\n"));
    }

    [Theory]
    [InlineData("[]1", "A complete JSON symbol has already been written")]
    [InlineData("{]", "Can't close an array here")]
    [InlineData("{n}", "Can't close an object here")]
    [InlineData("{[", "Expected a property")]
    [InlineData("{nn", "Can't add a property here")]
    [InlineData("1", "Can't add a value here")]
    public void CallsOutOfOrderFailOnlyWhileValidating(string calls, string message)
    {
        Assert.Equal(message, Assert.Throws<JsonException>(() => Play(new JsonWriter())).Message);
        Play(new JsonWriter { Validate = false });

        void Play(JsonWriter writer)
        {
            var actions = new Dictionary<char, Action>
            {
                ['{'] = writer.WriteObjectStart,
                ['}'] = writer.WriteObjectEnd,
                ['['] = writer.WriteArrayStart,
                [']'] = writer.WriteArrayEnd,
                ['n'] = () => writer.WritePropertyName("n"),
                ['1'] = () => writer.Write(1),
            };
            foreach (var call in calls)
                actions[call]();
        }
    }
}
