using BF;
using CsCheck;
using VARavo;
using zeph;

namespace Vendrask.Framework.Tests.DataMap;

public sealed class RoundTripTests : FrameworkTest
{
    [Fact]
    public void The_byte_form_carries_any_profile() =>
        Check(profile =>
            BinarySerializable.MergeFromBytes(typeof(Profile), BinarySerializable.WriteToBytes(typeof(Profile), profile)));

    [Fact]
    public void The_tree_form_carries_any_profile() => Check(profile =>
    {
        var copy = new Profile();
        ComponentSerialize.MergeFrom(copy, ComponentSerialize.WriteToTS(profile).clone());
        return copy;
    });

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_strict_mapper_carries_any_profile_as_valid_json(bool pretty) =>
        Check(profile => JsonMapper.ToObject<Profile>(new StringReader(Valid(JsonMapper.ToJson(profile, pretty)))));

    [Fact]
    public void The_value_tree_carries_any_profile() =>
        Check(profile => JsonMapper.ToObject<Profile>(Valid(JsonMapper.ToObject(JsonMapper.ToJson(profile))!.ToJson())));

    [Fact]
    public void The_forgiving_documents_carry_any_profile_as_valid_json() =>
        Check(profile => JsonExtension.DeserializeObject<Profile>(Valid(JsonExtension.SerializeObject(profile)!.toString())));

    private static string Valid(string json)
    {
        System.Text.Json.JsonDocument.Parse(json).Dispose();
        return json;
    }

    private void Check(Func<Profile, object?> roundTrip)
    {
        Profile.Any.Sample(profile => Profile.AssertSame(profile, roundTrip(profile)), iter: 300, threads: 1);
        Assert.Empty(Logs.Failures.Concat(Engine.Errors));
    }
}
