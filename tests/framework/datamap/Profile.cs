/*
 * Supplies the value that the serializer tests pass around, a generator of random instances and a
 * comparison for them. Any draws one to three values from Flat and links them through next, so a
 * generated profile is at most three deep and never contains itself.
 */
using System.Text.Json;
using CsCheck;

namespace Vendrask.Framework.Tests.DataMap;

public enum Suit : byte
{
    Clubs,
    Hearts,
    /// <summary>
    /// Leaves a gap after 2 and exceeds the 127 of a signed byte, so a form that stores the
    /// position or a signed value is caught.
    /// </summary>
    Spades = 200,
}

/// <summary>A value that both forms of the serializer and both JSON stacks can carry.</summary>
[Serializable]
public class Profile
{
    /// <summary>Any characters, with a bias to those that need escaping.</summary>
    public static readonly Gen<string> Texts = Gen.OneOf(Gen.Char['\0', '\uD7FF'], Gen.Char["\\\"n\n\t\u0001/'u"])
        .Array[0, 12].Select(characters => new string(characters));

    public int number;
    public long wide;
    public ushort small;
    public double real;
    public float single;
    public bool flag;
    public char letter;
    public string text = "";
    public DateTime date;
    public Suit suit;
    public int[] numbers = [];
    public List<string> texts = [];
    public Dictionary<string, long> scores = [];
    public Profile? next;

    public static Gen<Profile> Any { get; } = Flat().Array[1, 3].Select(chain => chain.Aggregate((inner, outer) =>
    {
        // For a, b, c the result is c, whose next is b, whose next is a. A single value comes back
        // as it is, with a null next.
        outer.next = inner;
        return outer;
    }));

    /// <summary>Compares by a serializer that is not under test.</summary>
    public static void AssertSame(Profile expected, object? actual)
    {
        // System.Text.Json leaves out fields by default; without this option each profile would
        // become {} and all would compare as equal.
        var options = new JsonSerializerOptions { IncludeFields = true };
        Assert.Equal(JsonSerializer.Serialize(expected, options), JsonSerializer.Serialize(actual, options));
    }

    /// <summary>
    /// IsNormal excludes zero, subnormals, infinities and NaN. Characters stop just below the
    /// surrogates, so no text holds half a pair.
    /// </summary>
    private static Gen<Profile> Flat() =>
        from numbers in Gen.Select(
            Gen.Int, Gen.Long, Gen.UShort, Gen.Double.Where(double.IsNormal), Gen.Float.Where(float.IsNormal))
        from others in Gen.Select(Gen.Bool, Gen.Char['\0', '\uD7FF'], Texts, Gen.Int[0, int.MaxValue], Gen.Enum<Suit>())
        from lists in Gen.Select(Gen.Int.Array[0, 40], Texts.List[0, 4], Gen.Select(Texts, Gen.Long).Array[0, 4])
        select new Profile
        {
            // The date falls on a whole second, and DistinctBy drops repeated keys, on which
            // ToDictionary would throw.
            number = numbers.Item1,
            wide = numbers.Item2,
            small = numbers.Item3,
            real = numbers.Item4,
            single = numbers.Item5,
            flag = others.Item1,
            letter = others.Item2,
            text = others.Item3,
            date = new DateTime(2000, 1, 1).AddSeconds(others.Item4),
            suit = others.Item5,
            numbers = lists.Item1,
            texts = lists.Item2,
            scores = lists.Item3.DistinctBy(pair => pair.Item1).ToDictionary(),
        };
}
