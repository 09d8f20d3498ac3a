/*
 * Tests parsing of booleans and enumerations, reflection by member name, and ParserSymbol, which
 * replaces keywords in text through handlers. Parsing and reflection failures are expected in the
 * log rather than as exceptions. For ParserSymbol the order is AddKey, then Sorted, then To; keys
 * are not found before Sorted has run.
 */
using BF;

namespace Vendrask.Framework.Tests.Core;

public class TextTests : FrameworkTest
{
    private enum Fruit { Rotten = -3, Apple = 1, Pear = 2 }

    /// <summary>
    /// Case and surrounding spaces do not matter. "01" counts as false, "no" as true, and the two
    /// blank texts agree with their fallback.
    /// </summary>
    [Theory]
    [InlineData(" fAlse ", true, false)]
    [InlineData("01", true, false)]
    [InlineData("no", false, true)]
    [InlineData("  ", true, true)]
    [InlineData("", false, false)]
    public void BooleansAreFalseOnlyForZeroAndFalse(string text, bool fallback, bool expected) =>
        Assert.Equal(expected, StringKeyValue.GetBool(new Dictionary<string, string> { ["k"] = text }, "k", fallback));

    /// <summary>
    /// Numbers need not be defined members: -1 and 5 are accepted.
    /// </summary>
    [Theory]
    [InlineData("Pear", 2)]
    [InlineData("-1", -1)]
    [InlineData("5", 5)]
    public void EnumerationsAreReadByNameOrNumber(string text, int expected) =>
        Assert.Equal((Fruit)expected, Str2Enum.To(text, typeof(Fruit)));

    [Theory]
    [InlineData("pear")]
    [InlineData(" Pear")]
    [InlineData("Apple, Pear")]
    [InlineData("+1")]
    [InlineData("1x")]
    [InlineData("-")]
    public void AnyOtherEnumerationTextFailsWithoutRaising(string text)
    {
        Assert.False(Str2Enum.TryParse(text, typeof(Fruit), out _));
        Assert.Equal(0, Str2Enum.To(text, typeof(Fruit)));
        // One entry from two calls: TryParse fails silently and To logs.
        Assert.Equal([$"type:Fruit not find {text}!"], Logs.Errors);
    }

    /// <summary>
    /// Enum.GetValues sorts by unsigned magnitude, which puts -3 last, so taking the last value
    /// would fail.
    /// </summary>
    [Fact]
    public void TheLargestEnumerationValueIgnoresNegativeOnes() => Assert.Equal(2, Str2Enum.GetMaxEnumValue(typeof(Fruit)));

    [Fact]
    public void ReflectionReachesPrivateMembersOfBaseClassesAndLogsFailures()
    {
        var target = StaticRef.Create(typeof(Derived), "hidden");
        Assert.Equal("hidden", StaticRef.GetField(typeof(Derived), "secret", target));

        Assert.Null(StaticRef.GetField(typeof(Derived), "secret", null));
        Assert.Null(StaticRef.GetProperty(typeof(Derived), "Broken", target));
        StaticRef.InvokeMethod(typeof(Derived), "Missing");
        StaticRef.InvokeMethod(typeof(Derived), nameof(Derived.Fail));

        string[] expected =
        [
            $"type:{typeof(Derived).FullName} field:secret not find!",
            "GetProperty type:Derived name:Broken",
            "InvokeMethodReturn type:Derived name:Fail",
        ];
        // The call to Missing leaves no error entry; Broken and Fail each add one, along with an
        // exception.
        Assert.Equal(expected, Logs.Errors);
        Assert.Equal(2, Logs.Exceptions.Count());
    }

    /// <summary>
    /// The longer "abc" goes before "ab", but with case ignored a key of matching case wins: "a"
    /// beats "Abc". An inner star needs at least one character, a final star takes the rest, and a
    /// leading one starts at a literal star. A plain key is handed over in its own spelling, a
    /// wildcard match in the text's.
    /// </summary>
    [Theory]
    [InlineData("ab abc", "abcab", false, "<abc><ab>")]
    [InlineData("[*]", "a[b]c[d", false, "a<[b]>c[d")]
    [InlineData("[*]", "[]", false, "[]")]
    [InlineData("#*", "a#bc", false, "a<#bc>")]
    [InlineData("*x", "ax*bx", false, "ax<*bx>")]
    [InlineData("Ab", "aB", false, "aB")]
    [InlineData("Ab", "aB", true, "<Ab>")]
    [InlineData("a Abc", "abc", true, "<a>bc")]
    [InlineData("ax A*z", "aBZ!", true, "<aBZ>!")]
    public void KeywordsAreReplacedInOrderOfPriority(string keys, string text, bool ignoreCase, string expected)
    {
        var scanner = new ParserSymbol();
        foreach (var key in keys.Split(' '))
            scanner.AddKey(key, (match, _) => $"<{match}>");
        Assert.False(scanner.has(text));

        scanner.Sorted();

        Assert.Equal(expected, scanner.To(text, ignoreCase, null));
    }

    [Fact]
    public void StreamingInterleavesStretchesAndHandlers()
    {
        List<string> calls = [];
        var scanner = new ParserSymbol();
        scanner.AddKey("ab", (match, context) =>
        {
            calls.Add($"{context}:{match}");
            return "dropped";
        });
        scanner.Sorted();

        scanner.To("abXabY", false, calls.Add, 7);

        // The empty stretch before the first match is passed on too, while the handler's result is
        // not.
        Assert.Equal(["", "7:ab", "X", "7:ab", "Y"], calls);
    }

    private class Base(string text)
    {
        private readonly string secret = text;

        private string Broken => throw new InvalidOperationException(secret);
    }

    private sealed class Derived(string text) : Base(text)
    {
        public static void Fail(int overload) { }

        public static void Fail() => throw new InvalidOperationException();
    }
}
