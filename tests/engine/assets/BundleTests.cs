/*
 * Checks how bundles are read, how their assets are shared, and what is left after damage or
 * unloading. Most tests build entries with the helpers of AssetTest, where Load gives each entry a
 * bundle of its own, so bundles[i] holds entry i and references have to cross bundles. Background
 * loads move on only while Finish steps the engine. Scenes and built-in resources are found
 * through static registries, the latter from a zip package that the test writes first. Errors
 * gather in Engine.Errors, and the tests count them as well as read them.
 */
using System.IO.Compression;
using Vendrask.Engine.UI;

namespace Vendrask.Engine.Tests.Assets;

public sealed class BundleTests : AssetTest
{
    /// <summary>
    /// A refers to B, which comes after it, so a scene that created its objects while still reading
    /// them would show in A's journal.
    /// </summary>
    private const string TwoRoots = """{ "/A": { "Sample": { "other": "B", "sprite": "star.png" } }, "/B": { "Sample": {} } }""";

    /// <summary>
    /// The byte order mark before the text must not turn up in the asset's Text.
    /// </summary>
    private static readonly byte[] Notes = new BundleWriter().Add("a.txt", "\uFEFF甲").Add("b.bytes", [1, 2]).ToArray();

    [Fact]
    public void ABundleLoadsFromTheMiddleOfAFileByEveryRoad()
    {
        // The bundle starts at offset 3 and two stray bytes follow it. Loading by path gives only
        // the offset, so the reader has to find the end by itself.
        var file = Engine.Folder.Write("pack", [9, 9, 9, .. Notes, 9, 9]);
        using var first = new FileWindow(file, 3, Notes.Length);
        using var second = new FileWindow(file, 3, Notes.Length);

        Bundle?[] bundles =
        [
            Bundle.Load(file, 3), Bundle.Load(first), Bundle.Load(Notes),
            Finish(Bundle.LoadInBackground(file, 3)), Finish(Bundle.LoadInBackground(second)),
            Finish(Bundle.LoadInBackground(Notes)),
        ];
        // The windows are closed and the file is deleted before anything is asserted, so assets
        // first asked for below can't depend on either.
        first.Dispose();
        second.Dispose();
        File.Delete(file);

        Assert.All(bundles, bundle =>
        {
            Assert.Equal("甲", bundle!.LoadAsset<FileAsset>("a.txt")!.Text);
            Assert.Equal(["a", "b"], bundle.LoadAll<FileAsset>().Select(asset => asset.Name));
            // An asset of another type and a missing path both give null without an error.
            Assert.Null(bundle.LoadAsset<Texture>("a.txt"));
            Assert.Null(bundle.LoadAsset<FileAsset>("c.txt"));
        });
        Assert.Empty(Engine.Errors);
    }

    [Fact]
    public void EveryCutAndEveryChangedByteGivesNullAndOneError()
    {
        // The cuts run from no bytes at all to all but the last. XOR with 0x7F flips seven bits,
        // so the byte is sure to differ. Each round must give two errors, and the missing file
        // below adds one.
        for (var i = 0; i < Notes.Length; i++)
        {
            Assert.Null(Bundle.Load(Notes[..i]));
            Assert.Null(Bundle.Load([.. Notes[..i], (byte)(Notes[i] ^ 0x7F), .. Notes[(i + 1)..]]));
        }
        Assert.Null(Finish(Bundle.LoadInBackground(Engine.Folder["missing"])));

        Assert.Equal(2 * Notes.Length + 1, Engine.Errors.Count());
        Assert.Empty(Bundle.Loaded);
    }

    [Fact]
    public void UnloadingDestroysTheAssetsButNotTheirClones()
    {
        var bundle = Bundle.Load(new BundleWriter()
            .Add("Toy.prefab", """{ "Sample": { "sprite": "star.png", "material": { "shader": "Lit" } } }""")
            .Add("Rules.asset", """{ "SampleData": { "number": 5 } }""")
            .Add("pop.wav", WavFile.Of([0, 0], 8000))
            .Add(Png("star.png"))
            .ToArray())!;
        var template = bundle.LoadAsset<SceneObject>("Toy.prefab")!;
        var clone = template.Clone().GetComponent<Sample>()!;
        var rules = bundle.LoadAsset<SampleData>("Rules.asset")!;
        var sound = Assert.Single(bundle.LoadAll<AudioClip>());
        // The clone shares its sprite and material with the template, so they are assets of the
        // bundle and go with it, while the clone's own objects stay.
        EngineObject[] assets = [template, rules, sound, clone.sprite!, clone.sprite!.Texture, clone.material!];

        bundle.Unload();

        Assert.All(assets, asset => Assert.True(asset.IsDestroyed));
        Assert.True(clone.Exists());
        // Each entry appears once, so the asset was neither loaded again nor destroyed twice.
        Assert.Equal(["loaded 5", "destroyed"], rules.Journal);
        Assert.Null(bundle.LoadAsset<SceneObject>("Toy.prefab"));
    }

    [Fact]
    public void AMissingDependencyLeavesItsFieldEmptyAndABadAssetGivesNull()
    {
        var bundle = Bundle.Load(new BundleWriter()
            .Add("Toy.prefab", """{ "Sample": { "sprite": "star.png", "number": 4 } }""")
            .Add("Bad.prefab", """{ "Gone": {} }""")
            .Add("bad.png", [1, 2, 3])
            .ToArray())!;

        var toy = bundle.LoadAsset<Sample>("Toy.prefab")!;

        // The number comes after the missing sprite, so reading goes on past a field that can't be
        // filled.
        Assert.Equal((null, 4), (toy.sprite, toy.number));
        Assert.Null(bundle.LoadAsset<SceneObject>("Bad.prefab"));
        // The second request fails and reports again, which is why the path appears twice in the
        // errors below.
        Assert.Null(bundle.LoadAsset<SceneObject>("Bad.prefab"));
        Assert.Null(Finish(bundle.LoadAssetInBackground("bad.png", typeof(Sprite))));
        // A message starts with the asset's path, followed by a place in brackets or a colon, so
        // the cut leaves the path alone.
        Assert.Equal(["Toy.prefab", "Bad.prefab", "Bad.prefab", "bad.png"],
            Engine.Errors.Select(error => error.Split('(', ':')[0]));
    }

    [Fact]
    public void BackgroundLoadsShareOneTextureAndEndEmptyWhenTheBundleHasGone()
    {
        var bundles = Load(Json("Toy.prefab", """{ "Sample": { "sprite": "star.png" } }"""), Png("star.png"), Png("moon.png"));

        var toy = bundles[0].LoadAssetInBackground("Toy.prefab", typeof(Sample));
        var star = bundles[1].LoadAssetInBackground("star.png", typeof(Texture));
        var moon = bundles[2].LoadAssetInBackground("moon.png", typeof(Texture));
        // No frame has run since the load of the moon began, so its bundle goes while that load is
        // still pending.
        bundles[2].Unload();

        Assert.False(toy.IsDone);
        // The toy's sprite lies in another bundle that is being loaded at the same time, and both
        // requests must end with the same texture object.
        Assert.Same(Finish(star), ((Sample)Finish(toy)!).sprite!.Texture);
        Assert.Null(Finish(moon));
    }

    [Fact]
    public void APictureDecodingInTheBackgroundIsTheOneThatADirectLoadGets()
    {
        var bundles = Load(Json("Toy.prefab", """{ "Sample": { "sprite": "star.png" } }"""), Png("star.png"));

        var toy = bundles[0].LoadAssetInBackground("Toy.prefab", typeof(Sample));
        // This asks for the picture before any frame has run for the toy. It must return a
        // finished texture at once, and the toy must later get that same object instead of a
        // second copy.
        var star = bundles[1].LoadAsset<Texture>("star.png")!;

        Assert.Same(star, ((Sample)Finish(toy)!).sprite!.Texture);
        Assert.Equal(Texture.Decode(Png("star.png").Data.ToArray())!.GetPixels(), star.GetPixels());
    }

    [Fact]
    public void APictureWhoseDecodingFailsGivesItsErrorToWhoeverAsksForIt()
    {
        BundleEntry[] entries = [Json("Toy.prefab", """{ "Sample": { "sprite": "star.png" } }"""), Png("star.png")];
        // Linking is done here with the real picture. Only afterwards is its data swapped for
        // bytes that throw, so the failure comes when the picture is decoded and not earlier.
        Assert.Empty(AssetLinker.Link(entries));
        var bundle = Bundle.Open("unreadable", () => [entries[0], entries[1] with { Data = new Unreadable().Bytes }])!;

        var toy = bundle.LoadAssetInBackground("Toy.prefab", typeof(Sample));

        // Either a toy without a sprite or no toy at all passes.
        Assert.Null(((Sample?)Finish(toy))?.sprite);
        Assert.Null(bundle.LoadAsset<Texture>("star.png"));
        Assert.All(Engine.Errors, error => Assert.Contains("star.png", error));
        Assert.Contains(Unreadable.Message, Engine.Errors.First());
    }

    [Fact]
    public void AScenesObjectsAreAllFilledAndActiveBeforeAnyIsCreated()
    {
        Load(Json("Levels/Room.scene", TwoRoots), Png("star.png"));
        var old = new SceneObject("old");

        var beside = Finish(Scenes.LoadInBackground("Room", SceneLoadMode.Additive))!;

        // OnCreate in A already finds B active, and the journal shows the fields filled before
        // that.
        Assert.Equal(["loaded 1", "created, other is on"], beside.Roots[0].GetComponent<Sample>()!.Journal);
        // This load would replace the open scenes, but as it fails they must stay, which the check
        // on the old object below proves.
        Assert.Null(Finish(Scenes.LoadInBackground("Hall")));
        Scenes.UnloadLater("Room");
        // UnloadLater takes effect in the next step.
        Engine.Step();
        Assert.Equal([old], Scenes.Loaded.SelectMany(scene => scene.Roots));

        var alone = Finish(Scenes.LoadInBackground("Room"))!;

        Assert.Equal([alone], Scenes.Loaded);
        Assert.True(old.IsDestroyed);
        Assert.Contains("Hall", Assert.Single(Engine.Errors));
    }

    [Fact]
    public void BuiltInResourcesComeFromThePackageAndAreMadeAnewOnceDestroyed()
    {
        BundleEntry[] builtIn =
            [Json("BuiltIn/Boot.scene", TwoRoots), Png("BuiltIn/star.png"),
                Json("BuiltIn/Rules.asset", """{ "SampleData": {} }""")];
        var toy = Pack([Json("Assets/Toy.prefab", """{ "Sample": { "sprite": "star.png" } }"""), .. builtIn])[0];
        // The archive is complete only once it is disposed, and the entry has to be closed before
        // it, so both end before anything reads the package.
        using (var package = ZipFile.Open(Application.PackagePath, ZipArchiveMode.Create))
        using (var entry = package.CreateEntry($"assets/{BuiltInResources.FileName}").Open())
            entry.Write(new BundleWriter().Add(builtIn).ToArray());

        var sprite = Bundle.Load(toy)!.LoadAsset<Sample>("Assets/Toy.prefab")!.sprite;
        var rules = BuiltInResources.Load<SampleData>("Rules")!;
        rules.DestroyNow();
        Scenes.Load(0);
        // There is only scene 0, so this must report an error and leave the scene loaded before it
        // in place.
        Scenes.Load(1);
        Engine.Step();

        // The toy in its own bundle, the boot scene and a direct request by short name must all
        // share one sprite.
        Assert.Same(BuiltInResources.Load<Sprite>("star"), sprite);
        Assert.Same(sprite, SceneObject.Find("A")!.GetComponent<Sample>()!.sprite);
        Assert.True(BuiltInResources.Load<SampleData>("Rules").Exists());
        Assert.Contains("no scene 1", Assert.Single(Engine.Errors));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheBuiltInFontIsReadWhileTheFirstSceneLoadsAndADamagedOneIsReportedWhenAsked(bool isWhole)
    {
        // The system needs a font of over 100,000 bytes, or the cut below throws.
        var font = File.ReadAllBytes(SystemFonts.Find()!);
        BundleEntry[] builtIn =
            [Json("BuiltIn/Boot.scene", """{ "/A": {} }"""), BundleEntry.OfFile("BuiltIn/Default.ttc", isWhole ? font : font[..100_000])];
        using (var package = ZipFile.Open(Application.PackagePath, ZipArchiveMode.Create))
        using (var entry = package.CreateEntry($"assets/{BuiltInResources.FileName}").Open())
            entry.Write(new BundleWriter().Add(builtIn).ToArray());

        Scenes.Load(0);
        Engine.Step();
        // Even the damaged font must raise no error yet; the one error comes when the font is
        // asked for.
        Assert.Empty(Engine.Errors);

        Assert.Equal(isWhole, BuiltInResources.Load<Font>(BuiltInResources.DefaultFont) is VectorFont);
        Assert.Equal(isWhole ? 0 : 1, Engine.Errors.Count(error => error.Contains("Default.ttc")));
    }

    /// <summary>Bytes that fail when they are read, as memory that runs out would.</summary>
    private sealed class Unreadable : System.Buffers.MemoryManager<byte>
    {
        public const string Message = "The bytes can't be read.";

        /// <summary>
        /// CreateMemory sets the length without calling GetSpan, so the length can be read and only
        /// access to the bytes throws. The inherited Memory property would call GetSpan at once.
        /// </summary>
        public ReadOnlyMemory<byte> Bytes => CreateMemory(64);

        public override Span<byte> GetSpan() => throw new InsufficientMemoryException(Message);

        public override System.Buffers.MemoryHandle Pin(int elementIndex = 0) => throw new NotSupportedException();

        public override void Unpin() { }

        protected override void Dispose(bool disposing) { }
    }
}
