/*
 * Writes packages and packs from small sources and reads them back through the engine and the
 * framework, as a client would. The tests cover a start from the package, the shrunken first
 * picture, the checksums at the end of a pack, and output that doesn't depend on folder, time or
 * writing order. They share the base class's content folder and engine, and the package has to be
 * written before anything is loaded from it.
 */
using System.IO.Compression;
using System.Runtime.InteropServices;
using BF;
using Codec.Checksums;

namespace Vendrask.ContentBuild.Tests;

public sealed class PackageTests : BuildTest
{
    /// <summary>
    /// The sources touch each content folder once or more. Their order matters to the test of equal
    /// bytes, which writes them forwards and backwards, and the lengths of their texts differ,
    /// since that test names pictures by them.
    /// </summary>
    private static readonly (string Name, string Text)[] Sources =
    [
        ("package/LoginURL.txt", "NO"),
        ("pack/Data/Language/1/Language_KV.json", """{ "设置": "設定" }"""),
        ("BuiltIn/About.scene", """{ "/About": {} }"""),
        ("BuiltIn/Boot.scene", """{ "/Boot": {} }"""),
        ("Assets/Toy.prefab", """{ "MeshRenderer": {} }"""),
        ("Assets/.hidden.swp", ""),
    ];

    [Fact]
    public void TheClientStartsFromThePackageAndReadsItsPackInPlace()
    {
        // The test's own engine assembly serves as the module, being a real library that is at
        // hand; its bytes must come back unchanged.
        var module = Engine.Folder.Write("Logic.dll", File.ReadAllBytes(typeof(TestEngine).Assembly.Location));
        foreach (var (name, text) in Sources)
            Content.Write(name, text);

        new ContentBuilder(Content.Path) { Modules = [module] }.Build().WritePackage(Application.PackagePath);
        ResourcesPack.InitUnite();
        // Boot has to be scene 0 although About comes before it by name, so plain name order in
        // the build would fail here.
        Scenes.Load(0);
        Engine.Step();

        Assert.Equal("Boot", Scenes.Active.Name);
        Assert.Equal("NO"u8.ToArray(), StreamingAssetLoad.GetFileBytes("LoginURL.txt"));
        Assert.Equal(new Version(1, 2, 3), ResourcesPack.Instance!.config!.version);
        Assert.Equal(File.ReadAllBytes(module), zeph.hotMgr.GetDllBytes(TextLoad.GetStream("Logic.dll")));
        // The bundle is opened at its offset inside the file that holds it, with no unpacking
        // first.
        Assert.NotNull(Bundle.Load(ResourcesPack.Find("AB/allshader.ab", out var offset, out _)!, offset));
    }

    [Fact]
    public void ThePackageHoldsTheBackdropShrunkForTheFirstPicture()
    {
        // Black and white columns, twice as wide as the first picture may be.
        var width = FirstPicture.MostWidth * 2;
        var backdrop = new Texture(width, 3);
        var (black, white) = (new Color32(0, 0, 0), new Color32(255, 255, 255));
        // The width is even, so every row starts with black and the colours line up as columns.
        backdrop.SetPixels([.. Enumerable.Range(0, width * 3).Select(i => i % 2 == 0 ? black : white)]);
        Content.Write("BuiltIn/Boot.scene", "{}");
        Content.Write($"BuiltIn/{FirstPicture.Source}", backdrop.EncodePng());

        Build().WritePackage(Application.PackagePath);
        var first = FirstPicture.Load();

        // Halving the width halves the height of 3 too, which leaves one whole row.
        Assert.Equal((FirstPicture.MostWidth, 1, TextureFilter.Linear), (first?.Width, first?.Height, first?.Filter));
        // Each pixel blends one black and one white column: 255 / 2 = 127.5, rounded up to 128.
        // Merely dropping columns would leave pure black or white.
        Assert.All(first!.GetPixels(), pixel => Assert.Equal(new Color32(128, 128, 128), pixel));
    }

    [Fact]
    public void APackEndsWithTheChecksumsOfItsItems()
    {
        Content.Write("Assets/notes.txt", "some text");
        var items = Build().PackItems;
        PackFile.Write(Engine.Folder["patch.wp"], items);

        var archive = new Archive(Engine.Folder["patch.wp"], 0);
        archive.InitDefault();
        // The checksums are an item themselves, the last one, with four bytes for each item before
        // it and in the same order.
        var last = archive.fileItems![^1];
        var checksums = new byte[last.size];
        using (var stream = last.GetStream(archive))
            stream.ReadExactly(checksums);
        archive.Close();

        Assert.Equal("crc32", last.name);
        Assert.Equal(items.Values.Select(bytes => CRC32.Of(bytes)), MemoryMarshal.Cast<byte, uint>(checksums).ToArray());
    }

    [Fact]
    public void TheSameInputGivesTheSameBytesWhereverAndWheneverItWasWritten()
    {
        using var elsewhere = new TempFolder();
        elsewhere.Write("pack/resoruce_config.txt", "1.2.3");
        // The second folder gets the same files in reverse order, at another path and a little
        // later, so any trace of these in the package would show.
        foreach (var (folder, sources) in new[] { (Content, Sources), (elsewhere, [.. Sources.Reverse()]) })
        {
            foreach (var (name, text) in sources)
            {
                folder.Write(name, text);
                // The name comes from the text and not from a counter, so both folders end up with
                // the same six pictures.
                folder.Write($"Assets/Arts/Atlas/Menu/{text.Length}.png", PngFile.Of(3, 3, Red));
            }
            new ContentBuilder(folder.Path).Build().WritePackage(folder["package.zip"]);
        }

        Assert.Equal(File.ReadAllBytes(Content["package.zip"]), File.ReadAllBytes(elsewhere["package.zip"]));
        using var zip = ZipFile.OpenRead(Content["package.zip"]);
        // A fixed year in the entries keeps the clock out of the bytes; two quick builds could
        // agree by chance without it.
        Assert.All(zip.Entries, entry => Assert.Equal(2000, entry.LastWriteTime.Year));
    }
}
