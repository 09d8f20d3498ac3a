/*
 * Builds pictures below an atlas folder and checks how they are packed. One test loads the built
 * bundle and compares its sprites with their sources; the other expects a single mistake for a
 * picture too wide for a page. Both fill the base class's content folder before they call its
 * Build.
 */
namespace Vendrask.ContentBuild.Tests;

public sealed class AtlasTests : BuildTest
{
    [Fact]
    public void EverySpriteKeepsItsPixelsAndSettingsAndIsPaddedWithItsOwnEdge()
    {
        var random = new Random(1);
        // Two pictures of 1100 by 1100 can't share a page, as they need 2200 side by side, hence
        // the two textures expected below.
        List<(int Width, int Height)> sizes = [(1100, 1100), (1100, 1100), (1, 1)];
        sizes.AddRange(Enumerable.Range(0, 40).Select(_ => (random.Next(1, 300), random.Next(1, 300))));
        foreach (var (i, (width, height)) in sizes.Index())
            Content.Write($"Assets/Arts/Atlas/Menu/deep/{i}.png", PngFile.Of(width, height, ColorOf(i)));
        Content.Write("Assets/Arts/Atlas/Menu/deep/0.png.json", """{ "border": 7 } // for slicing""");

        var bundle = Bundle.Load(Build().PackItems["Atlas/menu.ab"])!;
        var asset = bundle.LoadAsset<BF.SpriteAtlasAsset>("Assets/Arts/Atlas/Menu.asset")!;

        var atlas = asset.spriteAtlas!;
        foreach (var (i, (width, height)) in sizes.Index())
        {
            var sprite = atlas.GetSprite($"{i}")!;
            var (left, bottom) = ((int)sprite.Rect.x, (int)sprite.Rect.y);
            Assert.Equal(new Vector2(width, height), sprite.Rect.Size);
            // Each corner is probed two pixels outside the sprite: width is the first column past
            // its right edge, width + 1 the second.
            foreach (var (x, y) in ((int, int)[])[(-2, -2), (width + 1, -2), (-2, height + 1), (width + 1, height + 1)])
                Assert.Equal(ColorOf(i), (Color32)sprite.Texture.GetPixel(left + x, bottom + y));
        }
        Assert.Equal(2, atlas.Sprites.DistinctBy(sprite => sprite.Texture).Count());
        Assert.Equal(7, atlas.GetSprite("0")!.Border.w);
        Assert.Equal(atlas.GetSprite("5")!.Rect, BF.SpriteAtlasAsset.Get("Assets/Arts/Atlas/Menu/deep/5.png")!.Rect);

        // The last of the 43 sprites gets 42 * 5 = 210, which still fits a byte, so no two share a
        // colour.
        static Color32 ColorOf(int i) => new((byte)(i * 5), 100, 200);
    }

    [Fact]
    public void APictureThatFitsNoPageFailsTheBuild()
    {
        var file = Content.Write("Assets/Arts/Atlas/Menu/wide.png", PngFile.Of(2048, 1, Red));

        Assert.Equal(file, Assert.Single(Assert.Throws<BuildFailedException>(Build).Mistakes).File);
    }
}
