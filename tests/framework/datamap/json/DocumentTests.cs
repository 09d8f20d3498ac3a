/*
 * Pins the behaviour of the forgiving JSONObject and JSONArray: what their parsers tolerate, what
 * they log and how getters and changes treat stored values. Problems mostly end in a log entry and
 * a default value, so many tests compare Logs as well as results.
 */
namespace Vendrask.Framework.Tests.DataMap;

public sealed class DocumentTests : FrameworkTest
{
    /// <summary>
    /// In the first row the later "a" replaces the null but keeps the first place, and the null
    /// array item is left out. In the second, a surrogate pair is joined, a lone half becomes ? and
    /// the unknown escape \q vanishes.
    /// </summary>
    [Theory]
    [InlineData("""{"a":null, "b":[1,null,"x"] "a":1.5,,} trailing""", """{"a": 1.5,"b": [1,"x"]}""")]
    [InlineData("""{"t":"\uD83D\uDE00 \uD83D \q\u0041\t"}""", """{"t": "😀 ? A\t"}""")]
    [InlineData("""{"k\",\"x":"C:\\new"}""", """{"k\",\"x": "C:\\new"}""")]
    [InlineData("", "{}")]
    public void ParsingForgivesAndOutputIsValid(string text, string output)
    {
        Assert.Equal(output, new JSONObject(text).toString());
        Assert.Empty(Logs.Failures);
    }

    [Theory]
    [InlineData("""{"a":1""")]
    [InlineData("""{"a" 1}""")]
    [InlineData("""{"a":"\u00zz"}""")]
    [InlineData("""{"a":-}""")]
    [InlineData("null")]
    public void BrokenTextIsLoggedAndGivesAnEmptyObject(string text)
    {
        // Even the text whose one member is complete gives no members: what was read before the
        // failure is dropped.
        Assert.Equal(0, new JSONObject(text).Count);
        Assert.StartsWith("JSONObject JSONObject() failed at index ", Assert.Single(Logs.Errors));
    }

    [Fact]
    public void TheTextOfAnotherKindOfValueIsACastFailure() =>
        Assert.Throws<InvalidCastException>(() => new JSONObject("[1]"));

    [Fact]
    public void TextsAreStoredEscapedAndReadPlain()
    {
        const string text = "C:\\new \"a\"\n";
        var json = new JSONObject().put("t", text).accumulate("all", text).accumulate("all", text);

        // TryGetValue hands out the stored, escaped form, while getString and To undo the escapes.
        Assert.True(json.TryGetValue("t", out var stored));
        Assert.Equal("C:\\\\new \\\"a\\\"\\n", stored);
        Assert.Equal(text, json.getString("t"));
        Assert.Equal([text, text], json.getJSONArray("all").To<string>());
    }

    [Fact]
    public void GettersConvertNumbersAndLogTheRestWhileOptionsKeepSilent()
    {
        var json = new JSONObject("""{"one":1,"half":2.5,"text":"[7]","none":null}""");

        Assert.Equal(
            (true, 2, 1.0, 7L),
            (json.getBoolean("one"), json.getInt("half"), json.getDouble("one"), json.getJSONArray("text").getLong(0)));
        Assert.Equal(
            (9, double.NaN, "2.5", 0),
            (json.optInt("text", 9), json.optDouble("gone"), json.optString("half"), json.getInt("none")));
        // A JSON null is kept as a non-null object, so the member exists and isNull denies it.
        Assert.True(json.has("none") && !json.isNull("none") && json.opt("gone") is not null);
        Assert.Empty(Logs.Errors);

        var array = new JSONArray("[true]");
        // Each failed get gives zero or false and logs one line; the tuple is evaluated left to
        // right, which fixes the order below.
        Assert.Equal((0, 0L, 0, false), (json.getInt("gone"), json.getLong("text"), array.getInt(0), array.getBoolean(1)));
        Assert.Equal(
            [
                "JSONObject: TryGetValue() failed with key gone",
                "JSONObject: getLong() failed cast with key text",
                "JSONArray getInt() failed cast with index 0",
                "JSONArray getBoolean(): index 1 out of range 1",
            ],
            Logs.Errors);
    }

    [Fact]
    public void ChangesKeepKindsAndPositions()
    {
        // "odd" has no value after it and makes no member. A missing "new" counts from zero and
        // becomes 1.
        var json = new JSONObject("long", 41L, "real", 1.5, "odd").increment("long").increment("real").increment("new");
        Assert.Equal([42L, 2.5, 1], json.Select(member => member.Value));
        // putOnce leaves the existing 1 alone, and append turns it into an array.
        Assert.Equal("[1,2]", json.putOnce("new", 5).append("new", 2).getJSONArray("new").toString());

        // Index 1 equals the count and appends, index 0 replaces, giving true, 5, 5L. Removing the
        // int 5 leaves the long, index 9 is ignored, and index 3 is beyond the count of two.
        var array = new JSONArray("[5]").put(1, 5).put(0, true).put(5L);
        array.remove(5);
        array.RemoveAt(9);
        Assert.Equal([true, 5L], array.To<object>());
        Assert.Throws<ArgumentOutOfRangeException>(() => array.put(3, 0));
    }
}
