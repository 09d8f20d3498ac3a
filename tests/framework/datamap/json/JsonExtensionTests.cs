/*
 * Tests how JsonExtension fills objects, lists and dictionaries from JSON that only partly fits. A
 * value that can't be converted is logged or left out and reading goes on, so the tests check both
 * what was read and what stayed.
 */
using BF;
using zeph.IL;

namespace Vendrask.Framework.Tests.DataMap;

public sealed class JsonExtensionTests : FrameworkTest
{
    [Fact]
    public void MembersThatDoNotFitAreLoggedAndTheRestIsRead()
    {
        // Starts with values other than the defaults, so that a member left alone can be told from
        // one that was reset.
        var profile = new Profile { number = 7, wide = 8, next = new Profile(), scores = { ["kept"] = 1 } };

        JsonExtension.DeserializeObject(profile, """
            {"number":"abc","wide":null,"text":12,"small":"12","suit":"Hearts","numbers":[1,"x",3],"next":5,"scores":[],"odd":1}
            """);

        // A failed conversion and a null both leave the old number. Text and number convert into
        // each other, and an enum is accepted by name.
        Assert.Equal(
            (7, 8L, "12", 12, Suit.Hearts), (profile.number, profile.wide, profile.text, (int)profile.small, profile.suit));
        // An array keeps a default in the place of the item that failed, so the 3 stays at index
        // 2; a list, tested below, closes the gap.
        Assert.Equal([1, 0, 3], profile.numbers);
        Assert.Null(profile.next);
        Assert.Single(profile.scores);
        Assert.Equal(["json key:odd not find type:Profile field!"], Logs.Debugs);
        Assert.Contains("field:number System.String not convert to Int32!", Logs.Errors);
        Assert.Contains("type:Profile jsonType:System.Int64", Logs.Errors);
    }

    [Fact]
    public void ListsAndDictionariesLeaveOutWhatDoesNotConvert()
    {
        Assert.True(JsonExtension.convert(typeof(List<int>), null, new JSONArray("""[1,"x",3]"""), out var list));
        Assert.True(JsonExtension.convert(
            typeof(Dictionary<int, bool>), null, new JSONObject("""{"1":2,"x":1,"3":"x"}"""), out var map));

        Assert.Equal(new List<int> { 1, 3 }, list);
        Assert.Equal(new Dictionary<int, bool> { [1] = true }, map);
    }

    [Fact]
    public void AnUntypedMemberBecomesTheProtocolClassThatItNames()
    {
        // The JSON says only "Score", so the reader has to complete the name to this key.
        Help.AllTypesByFullName["Orvane.NetProto.Score"] = typeof(Profile);
        var envelopes = new List<Envelope>();

        JsonExtension.DeserializeList(
            """[{"body":{"@type":"Score","number":3},"moduleInfo":1},{"body":{"number":3}},{"body":4}]""",
            typeof(Envelope),
            envelopes);

        Assert.Equal(3, Assert.IsType<Profile>(envelopes[0].body).number);
        // The input has moduleInfo as 1, yet the field keeps its 0.
        Assert.Equal(0, envelopes[0].moduleInfo);
        Assert.Equal(["unset", 4L], envelopes.Skip(1).Select(envelope => envelope.body));
        Assert.Contains("type is object not convert!", Logs.Errors);
    }

    public sealed class Envelope
    {
        public object body = "unset";
        public int moduleInfo;
    }
}
