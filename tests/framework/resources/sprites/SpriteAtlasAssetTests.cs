/*
 * Checks who owns a sprite key when two atlases both provide "star": the later load takes the key
 * over and destroys the earlier sprite. Destroying the first atlas must then leave the key alone,
 * while destroying the second frees it, so that a lookup gives null and logs an error.
 */
using BF;

namespace Vendrask.Framework.Tests.Resources;

public sealed class SpriteAtlasAssetTests : FrameworkTest
{
    [Fact]
    public void ALaterAtlasTakesAKeyOverAndKeepsItWhenTheEarlierOneGoes()
    {
        var first = LoadAtlas();
        var second = LoadAtlas();
        Assert.True(first.sprites[0].sprite!.IsDestroyed);

        first.DestroyNow();
        Assert.Same(second.sprites[0].sprite, SpriteAtlasAsset.Get("star"));

        second.DestroyNow();
        Assert.True(second.sprites[0].sprite!.IsDestroyed);
        Assert.Null(SpriteAtlasAsset.Get("star"));
        Assert.Equal(["star not find!"], Logs.Errors);
    }

    private static SpriteAtlasAsset LoadAtlas()
    {
        ContentTypes.Add(typeof(SpriteAtlasAsset).Assembly);
        var bundle = new BundleWriter()
            .Add("Menu.asset", """{ "SpriteAtlasAsset": { "sprites": [["star", "star.png"]] } }""")
            .Add("star.png", PngFile.Of(1, 1, Color.White));
        return Bundle.Load(bundle.ToArray())!.LoadAsset<SpriteAtlasAsset>("Menu.asset")!;
    }
}
