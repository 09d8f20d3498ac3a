/*
 * Builds small sets of assets and compares the binary tables byte for byte with ones put together
 * here. Table encodes the expected asset and atlas indexes from a flat list of values, while the
 * language tables are spelled out in the test. Both write their texts through Text, as a length
 * byte and UTF-8.
 */
using System.Text;

namespace Vendrask.ContentBuild.Tests;

public sealed class TableTests : BuildTest
{
    private const string Atlas = "Assets/Arts/Atlas/Menu.asset";
    private const string Star = "Assets/Arts/Atlas/Menu/star.png";

    [Fact]
    public void TheIndexesListAllThatAnAssetLeadsToExceptItselfAndTheBuiltInResources()
    {
        Content.Write("Assets/A.prefab", """{ "/B": { "template": "B.prefab" }, "Image": { "sprite": "logo.png" } }""");
        Content.Write("Assets/B.prefab",
            """{ "Image": { "sprite": "star.png", "material": "C.mat" }, "Button": { "onClick": [["A.prefab"]] } }""");
        Content.Write("Assets/C.mat", """{ "shader": "D.shader" }""");
        Content.Write("Assets/D.shader", "");
        Content.Write(Star, PngFile.Of(200, 3, Red));
        Content.Write("BuiltIn/logo.png", PngFile.Of(1, 1, Red));

        var items = Build().PackItems;

        // Each row gives a bundle, its assets and then all it depends on, however indirectly. A
        // and B refer to each other, so the walk must end on a cycle and leave out the bundle it
        // began with; logo.png comes from the built-in folder and is missing from A's four.
        Assert.Equal(
            Table(
                4,
                "allshader.ab", 1, "Assets/D.shader", 0,
                "a.prefab.ab", 1, "Assets/A.prefab", 4, "b.prefab.ab", "c.mat.ab", "Atlas/menu.ab", "allshader.ab",
                "b.prefab.ab", 1, "Assets/B.prefab", 4, "a.prefab.ab", "c.mat.ab", "Atlas/menu.ab", "allshader.ab",
                "c.mat.ab", 1, "Assets/C.mat", 1, "allshader.ab"),
            items["allassets.bytes"]);
        // The star is 200 pixels wide so that one number needs the two-byte form.
        Assert.Equal(
            Table(
                1, Atlas, 1, Star,
                2, "Assets/A.prefab", 1, Atlas, "Assets/B.prefab", 1, Atlas,
                1, 0, Star, 200, 3),
            items["atlasinfo.bytes"]);
        Assert.Equal(
            ["AB/a.prefab.ab", "AB/allshader.ab", "AB/b.prefab.ab", "AB/c.mat.ab", "Atlas/menu.ab"],
            items.Keys.Where(name => name.EndsWith(".ab", StringComparison.Ordinal)));
    }

    [Theory]
    [InlineData("pack/", "Data/Language/1/Language_KV")]
    [InlineData("package/", "English/Language_KV")]
    public void ALanguageTableStoresSourceTextsOnlyWhereTheyShareAHash(string folder, string table)
    {
        var (first, second) = HashTwins.Find();
        Content.Write($"{folder}{table}.json", $$"""{ "设置": "設定", "{{first}}": "1", "{{second}}": "2" }""");

        // Three texts have two hashes, each followed by where its entry starts, counted from the
        // end of this list. The first entry is a count, a length and six bytes of UTF-8, so the
        // second starts at 8. An entry of one text is a translation alone; twins need their
        // sources beside them, hence four texts.
        byte[] expected =
        [
            2, .. Hash("设置"), 0, .. Hash(first), 8,
            1, .. Text("設定"),
            4, .. Text(first), .. Text("1"), .. Text(second), .. Text("2"),
        ];
        var built = Build();
        Assert.Equal(expected, (folder == "pack/" ? built.PackItems : built.PackageFiles)[table + ".bytes"]);

        static byte[] Hash(string text) => BitConverter.GetBytes(BF.KVString.GetHashCode(text));
    }

    private static byte[] Text(string text) => [(byte)Encoding.UTF8.GetByteCount(text), .. Encoding.UTF8.GetBytes(text)];

    /// <summary>The texts in order of first use, then every value: a number as it is, a text as its index.</summary>
    private static byte[] Table(params object[] values)
    {
        var texts = values.OfType<string>().Distinct().ToList();
        var numbers = values.Select(value => value is string text ? texts.IndexOf(text) : (int)value);
        // Numbers from 128 up take two bytes, the low seven bits first with the top bit set: 200
        // becomes 200, 1. That reaches 16383, and the count of texts must fit one byte.
        return
        [
            (byte)texts.Count, .. texts.SelectMany(Text),
            .. numbers.SelectMany(number => number < 128 ? [(byte)number] : new[] { (byte)(number | 128), (byte)(number >> 7) }),
        ];
    }
}
