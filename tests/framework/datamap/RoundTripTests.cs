/*
 * Writes random profiles in each form, reads them back and requires an equal value. Every test
 * hands its round trip to Check, which samples Profile.Any, and the JSON tests pass their text
 * through Valid before reading it.
 */
using BF;
using CsCheck;
using VARavo;
using zeph;

namespace Vendrask.Framework.Tests.DataMap;

public sealed class RoundTripTests : FrameworkTest
{
    [Fact]
    public void TheByteFormCarriesAnyProfile() =>
        Check(profile =>
            BinarySerializable.MergeFromBytes(typeof(Profile), BinarySerializable.WriteToBytes(typeof(Profile), profile)));

    [Fact]
    public void TheTreeFormCarriesAnyProfile() => Check(profile =>
    {
        // MergeFrom fills an existing object, so it gets a fresh one. Reading from a clone of the
        // tree makes the test cover clone too.
        var copy = new Profile();
        ComponentSerialize.MergeFrom(copy, ComponentSerialize.WriteToTS(profile).clone());
        return copy;
    });

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheStrictMapperCarriesAnyProfileAsValidJson(bool pretty) =>
        Check(profile => JsonMapper.ToObject<Profile>(new StringReader(Valid(JsonMapper.ToJson(profile, pretty)))));

    [Fact]
    public void TheValueTreeCarriesAnyProfile() =>
        Check(profile => JsonMapper.ToObject<Profile>(Valid(JsonMapper.ToObject(JsonMapper.ToJson(profile))!.ToJson())));

    [Fact]
    public void TheForgivingDocumentsCarryAnyProfileAsValidJson() =>
        Check(profile => JsonExtension.DeserializeObject<Profile>(Valid(JsonExtension.SerializeObject(profile)!.toString())));

    private static string Valid(string json)
    {
        // Parse throws on malformed JSON, which catches output that only its own lenient reader
        // would accept.
        System.Text.Json.JsonDocument.Parse(json).Dispose();
        return json;
    }

    private void Check(Func<Profile, object?> roundTrip)
    {
        Profile.Any.Sample(profile => Profile.AssertSame(profile, roundTrip(profile)), iter: 300, threads: 1);
        // A reader may log a problem and carry on, so equal values alone aren't enough.
        Assert.Empty(Logs.Failures.Concat(Engine.Errors));
    }
}
