/*
 * Feeds broken versions of the bundle index and the sprite table to ABManager.Initialize and
 * SpritesLoad.Init. Each must either be refused with one of the exceptions that IsRefusal accepts,
 * or leave a state in which later loads still come to an end. IndexFile writes the files that
 * contradict themselves, and Damage derives the others from a properly built file.
 */
using BF;

namespace Vendrask.Framework.Tests.Resources;

public sealed class DamagedIndexTests : AssetTest
{
    private const string Index = "allassets.bytes";
    private const string Table = "atlasinfo.bytes";

    /// <summary>
    /// Among the cases are an asset claimed by two bundles, a bundle listed twice, an index of 99
    /// into a table of one text, two atlas assets that refer to each other, and an alias for a
    /// picture that is nowhere.
    /// </summary>
    public static TheoryData<string, object[]> Contradictions => new()
    {
        { Index, [2, "a.ab", 1, "Assets/Twice.prefab", 0, "b.ab", 1, "Assets/Twice.prefab", 0] },
        { Index, [2, "a.ab", 0, 1, "b.ab", "a.ab", 0, 1, "c.ab"] },
        { Index, [1, "a.ab", 1, 99, 0] },
        { Table, [1, "A.asset", 1, "star.png", 1, "star.png", 1, "A.asset", 0, 0] },
        { Table, [0, 2, "A.asset", 1, "B.asset", "B.asset", 1, "A.asset", 0, 0] },
        { Table, [0, 0, 0, 1, "alias.png", "nowhere.png"] },
    };

    [Theory]
    [MemberData(nameof(Contradictions))]
    public void AFileThatContradictsItselfIsRefused(string name, object[] body)
    {
        var content = Build();
        content.PackItems[name] = IndexFile.Of(body);

        Assert.True(IsRefusal(Record.Exception(() => Install(content))));
    }

    [Fact]
    public void AMissingIndexStopsTheStart_ButAMissingSpriteTableDoesNot()
    {
        // An empty pack lacks both files: the index is essential and throws, the sprite table only
        // logs.
        ResourcesPack.InitEmpty();

        Assert.Equal("allassets not find!", Assert.Throws<FileNotFoundException>(ABManager.Initialize).Message);
        SpritesLoad.Init();
        Assert.Equal(["atlasinfo stream == null"], Logs.Errors);
    }

    [Theory]
    [InlineData(Index)]
    [InlineData(Table)]
    public void EveryCutAndEveryChangedByteIsRefused_OrLeavesLoadsThatEnd(string name)
    {
        string[] sprites = [AddPicture("Assets/Arts/Atlas/Menu/star.png"), AddPicture("Assets/Arts/Icons@大/coin.png")];
        var template = AddAsset(
            "Toy.prefab", """{ "Image": { "sprite": "star.png" }, "/Coin": { "Image": { "sprite": "coin.png" } } }""");
        // The items are laid out as loose files, so each round can replace the damaged one without
        // packing again.
        var items = Build().PackItems;
        foreach (var (item, bytes) in items)
            Folder.Write($"pack/{item}", bytes);
        ResourcesPack.InitExterPath(Folder["pack"] + "/");
        Log.Set(null);

        foreach (var damaged in Damage(items[name]))
        {
            Folder.Write($"pack/{name}", damaged);
            // Forgets what the previous form left behind, so that each one is judged alone.
            AssetManager.DestroyAll();
            var before = GC.GetAllocatedBytesForCurrentThread();
            // The sprite table is read only if the index was accepted. The limit below catches a
            // count from the file that is used to reserve memory before it is checked.
            var error = Record.Exception(ABManager.Initialize) ?? Record.Exception(SpritesLoad.Init);
            Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, 1_000_000);
            if (error is not null)
            {
                Assert.True(IsRefusal(error), error.ToString());
                continue;
            }

            Assert.True(damaged.Length >= items[name].Length, "A cut-off file was taken for whole.");
            // A changed byte may go unnoticed, so the assets themselves are not judged; what
            // counts is that FinishLoads comes to an end.
            AssetManager.Load<SceneObject>(template, onEnd: null);
            Array.ForEach(sprites, sprite => AssetManager.Load<Sprite>(sprite, onEnd: null));
            FinishLoads();
        }
    }

    /// <summary>
    /// IOException includes the end of the stream and a missing file, and ArgumentException
    /// includes a duplicate dictionary key.
    /// </summary>
    private static bool IsRefusal(Exception? error) =>
        error is IOException or FormatException or ArgumentException or IndexOutOfRangeException;

    private static IEnumerable<byte[]> Damage(byte[] file)
    {
        // As 7-bit encoded numbers the five-byte forms are 2,147,483,647 and -1, the extremes for
        // a count; a lone 0x80 announces a further byte and so swallows the one behind it.
        byte[][] replacements = [[0], [1], [2], [0x80], [0xFF, 0xFF, 0xFF, 0xFF, 0x07], [0xFF, 0xFF, 0xFF, 0xFF, 0x0F]];
        for (var at = 0; at < file.Length; at++)
        {
            yield return file[..at];
            foreach (var replacement in replacements)
                yield return [.. file[..at], .. replacement, .. file[(at + 1)..]];
        }
    }
}
