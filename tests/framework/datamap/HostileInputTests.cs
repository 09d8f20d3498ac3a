/*
 * Feeds damaged, over-counted, endlessly nested and self-containing data to the binary, tree and
 * JSON serializers and pins how each of them ends. The two sampled tests serialize values from
 * Profile.Any, spoil the result through Damage and hand it to the readers; the others use fixed
 * inputs. The outcome shows in three places: a thrown exception, the errors collected by Engine,
 * or those collected by Logs. Which one applies differs by reader and is part of what is asserted.
 */
using BF;
using CsCheck;
using VARavo;
using zeph;
using zeph.IL;

namespace Vendrask.Framework.Tests.DataMap;

public sealed class HostileInputTests : FrameworkTest
{
    /// <summary>
    /// A .NET process can't catch a stack overflow, so a reader that recursed this far without a
    /// limit would end the whole test run instead of failing one test.
    /// </summary>
    private const int TooDeep = 100_000;

    [Fact]
    public void DamagedBytesNeverRaiseOrAllocateByTheirOwnCounts()
    {
        Help.Init([typeof(Profile)]);
        Log.Set(null);
        var damaged = Profile.Any.SelectMany(profile => Damage(
            BinarySerializable.WriteToBytes(typeof(object), new List<object> { profile, 1.5f }), Gen.Byte));

        damaged.Sample(
            bytes =>
            {
                // The counter covers the current thread only and the read is synchronous, so the
                // difference is what this read allocated. A reader that reserved room for a
                // damaged count near int.MaxValue would go far beyond the ceiling of 2,000,000
                // bytes.
                var before = GC.GetAllocatedBytesForCurrentThread();
                BinarySerializable.MergeFromBytes(typeof(object), bytes);
                Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, 2_000_000);
            },
            iter: 1500,
            threads: 1);
    }

    [Fact]
    public void DamagedJsonEndsInAValueOrInTheReadersOwnFailure()
    {
        Log.Set(null);
        var damaged = Profile.Any
            .SelectMany(profile => Damage(JsonMapper.ToJson(profile).ToCharArray(), Gen.Char["{}[],:\"'\\/*-0.eEutfn "]))
            .Select(characters => new string(characters));

        damaged.Sample(
            json =>
            {
                // Record.Exception gives null when nothing is thrown, so the pattern accepts
                // either a value or the reader's own failure.
                Assert.True(Record.Exception(() => JsonMapper.ToObject(json)) is null or JsonException);
                // Typed reading also converts values and lets the runtime's failures through: a
                // score key that occurs twice may end in ArgumentException, a number too large for
                // its field in OverflowException.
                Assert.True(Record.Exception(() => JsonMapper.ToObject<Profile>(json))
                    is null or JsonException or FormatException or OverflowException or ArgumentException
                    or MissingMethodException);
                Assert.True(Record.Exception(() =>
                    JsonExtension.DeserializeObject<Profile>(json)) is null or InvalidCastException);
                // No failure is accepted here; whatever the constructor threw would fail the
                // sample.
                _ = new JSONArray(json);
            },
            iter: 1500,
            threads: 1);
    }

    [Theory]
    [InlineData("0201017AF8FFFFFF0F")] // a negative body length
    [InlineData("0201017A7F00")] // a body beyond the end
    public void ABadBodyLengthIsAReadBoundsFailure(string hex)
    {
        // The caller still gets a Profile, and the bad length shows only as one engine error. A
        // length beyond the end is reported with the same words as a negative one.
        Assert.IsType<Profile>(BinarySerializable.MergeFromBytes(typeof(Profile), Convert.FromHexString(hex)));
        Assert.Contains("claimed to have negative size", Assert.Single(Engine.Errors));
    }

    [Fact]
    public void ACountThatTheInputCannotHoldMakesNoCollection()
    {
        // Each of these two reads gives null and adds one engine error, which makes the two
        // counted below.
        Assert.Null(BinarySerializable.MergeFromBytes(typeof(int[]), Convert.FromHexString("0101FFFFFFFF07")));
        Assert.Null(BinarySerializable.MergeFromBytes(typeof(Dictionary<int, int>), Convert.FromHexString("01FFFFFFFF07")));
        Assert.Equal(2, Engine.Errors.Count());

        var tree = ComponentSerialize.WriteToTS(new Profile { numbers = [1] });
        Assert.True(tree.Get(nameof(Profile.numbers), out var list));
        // The tree was written from one number and now claims int.MaxValue of them. MergeFrom must
        // log this once and return, leaving numbers without items.
        list.listCount = int.MaxValue;
        var target = new Profile();
        ComponentSerialize.MergeFrom(target, tree);
        Assert.Empty(target.numbers);
        Assert.Single(Logs.Exceptions);
    }

    [Fact]
    public void EndlesslyNestedJsonFailsInsteadOfOverflowingTheStack()
    {
        var objects = string.Concat(Enumerable.Repeat("{\"next\":", TooDeep));
        var arrays = new string('[', TooDeep);

        Assert.Throws<JsonException>(() => JsonMapper.ToObject(arrays));
        Assert.Throws<JsonException>(() => JsonMapper.ToObject<Profile>(objects));
        // Profile has no member of this name, so the arrays are passed over rather than mapped.
        // Skipping needs a depth limit as much as reading does.
        Assert.Throws<JsonException>(() => JsonMapper.ToObject<Profile>("{\"skipped\":" + arrays));
        // The forgiving documents don't throw: each comes out empty and logs one error, hence the
        // two below.
        Assert.Equal(0, new JSONObject(objects).Count);
        Assert.Equal(0, new JSONArray(arrays).Count);
        Assert.Equal(2, Logs.Errors.Count());
    }

    [Fact]
    public void EndlesslyNestedBytesFailInsteadOfOverflowingTheStack()
    {
        BinarySerializable.MergeFromBytes(typeof(object), [.. Enumerable.Repeat((byte)1, TooDeep)]);
        BinarySerializable.MergeFromBytes(
            typeof(object), Convert.FromHexString(string.Concat(Enumerable.Repeat("0164", TooDeep))));
        Assert.Equal(2, Engine.Errors.Count());

        var stream = new DefaultStream(0);
        var scopes = new Stack<RLStream>();
        // Builds 10,000 nested profiles by hand. Each turn writes a class header and the field
        // name, then opens a scope that stays open around everything written later.
        for (var i = 0; i < 10_000; i++)
        {
            stream.WriteRawBytes([2, TypeFlags.classType], 0, 2);
            stream.WriteFieldName(nameof(Profile.next));
            scopes.Push(new RLStream(stream));
        }

        // The stack yields the last scope first, so each inner body is finished before the one
        // around it is closed.
        while (scopes.TryPop(out var scope))
            scope.Dispose();
        // The outermost profile is still returned, and the failure is logged once, not again at
        // each enclosing level.
        Assert.NotNull(BinarySerializable.MergeFrom(typeof(Profile), null, stream));
        Assert.Contains("nested deeper", Assert.Single(Logs.Exceptions));
    }

    [Fact]
    public void AValueThatContainsItselfFailsInEveryWriter()
    {
        var profile = new Profile();
        profile.next = profile;
        var handle = RefType.Create(new List<object>());
        ((List<object>)handle.Instance!).Add(handle);
        var tree = new JsonData();
        tree.Add(tree);
        var document = new JSONArray();
        // Two self-references double the work at each level. A writer that carried on after
        // meeting its limit would make over a billion visits by level 30, so it has to stop at the
        // first failure.
        document.put(document).put(document);

        Assert.Throws<InvalidDataException>(() => BinarySerializable.WriteTo(profile));
        // Both sides are the same reference, yet the comparison still walks the value and fails.
        Assert.Throws<InvalidDataException>(() => BinarySerializable.IsEquip(profile, profile));
        Assert.Throws<InvalidDataException>(() => JsonExtension.SerializeJson(profile));
        Assert.Equal("AnyEnd.Create", Assert.Throws<NotSupportedException>(() => ComponentSerialize.WriteToTS(profile)).Message);
        Assert.All<object>([profile, handle, tree], value =>
            Assert.StartsWith("Max allowed object depth", Assert.Throws<JsonException>(() => JsonMapper.ToJson(value)).Message));
        Assert.Equal("[]", document.toString());
        Assert.Single(Logs.Errors);
    }

    /// <summary>The input with a few items replaced, and cut short half of the time.</summary>
    private static Gen<T[]> Damage<T>(T[] input, Gen<T> items) => Gen.Select(
        Gen.Select(Gen.Int[0, input.Length - 1], items).Array[0, 4],
        Gen.Int[0, 2 * input.Length],
        (edits, length) =>
        {
            // The generator's closure holds on to input, so the edits go into a copy and leave it
            // as it was. The index range above needs an input of at least one item.
            var copy = input.ToArray();
            foreach (var (index, item) in edits)
                copy[index] = item;
            // For 10 items the drawn length runs from 0 to 20: 0 to 9 cut the copy short, the rest
            // keep it whole. With no edits drawn as well, intact input is also among the samples.
            return copy[..Math.Min(length, copy.Length)];
        });
}
