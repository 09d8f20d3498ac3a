/*
 * Follows sprites from a short name or path, through the tables built at install, to handles,
 * atlases and their bundles. Pictures and assets have to be added before Install, since that is
 * what makes them known to the lookups. Several tests end by checking that the last release leaves
 * no atlas in SpriteAtlasAsset.Alls.
 */
using BF;
using Vendrask.Engine.UI;

namespace Vendrask.Framework.Tests.Resources;

public sealed class SpriteTableTests : AssetTest
{
    private const string Menu = "Assets/Arts/Atlas/Menu";

    public override void Dispose()
    {
        // The scale factor is static and the icon theory changes it, so it goes back to 1 for
        // later tests.
        IconAdaptive.scaleFactor = 1;
        base.Dispose();
    }

    [Fact]
    public void AHandleKnowsItsSizeAtOnceAndTakesItsSpriteFromTheAtlas()
    {
        var path = AddPicture($"{Menu}/star.png", 12, 7);
        Install();

        var handle = (SSprite)SpritesLoad.Get("star")!;
        Sprite? reported = null;
        handle.OnLoadEnd(loaded => reported = loaded.Get());
        // The size is known before the atlas has loaded, while Get still returns null; the sprite
        // arrives only with FinishLoads.
        Assert.Equal((12, 7, null), (handle.width, handle.height, handle.Get()));
        FinishLoads();

        Assert.Equal(12, reported!.Rect.width);
        Assert.True(SpriteHelp.GetSpriteByGuid(path).Exists());
        // The picture's folder, Menu, has become the atlas Menu.asset, and the handle holds one
        // reference on it through a single bundle.
        Assert.Equal((1, 1), (ReferencesOn($"{Menu}.asset"), AssetBundleLoad.TotalCount));
        Assert.Null(SpritesLoad.Get("moon"));
        Assert.Equal(["Sprite:moon not find!"], Engine.Errors);

        handle.Release();
        AssertAllIsGivenBack();
        Assert.Empty(SpriteAtlasAsset.Alls);
    }

    [Fact]
    public void ATemplateHoldsTheAtlasesThatItShows_AndAPurgedAtlasLoadsAgain()
    {
        var star = AddPicture($"{Menu}/star.png");
        AddPicture("Assets/Arts/Atlas/Sky/moon.png");
        var path = AddAsset(
            "Toy.prefab", """{ "Image": { "sprite": "star.png" }, "/Moon": { "Image": { "sprite": "moon.png" } } }""");
        Install();

        // The first round loads the atlases afresh. The second must load them again after the
        // purge, although the menu bundle has stayed in memory.
        for (var round = 0; round < 2; round++)
        {
            var request = Load<SceneObject>(path);
            var images = ((SceneObject)request.asset!).GetComponentsInChildren<Image>(includeInactive: true);
            Assert.Equal(["star", "moon"], images.Select(image => image.Sprite.Exists() ? image.Sprite.Name : null));
            Assert.True(SpriteAtlasAsset.Get(star).Exists());

            // Someone else keeps the atlas's bundle, so the second round finds it loaded but its atlas destroyed.
            AssetBundleLoad.GetOrLoad("Atlas/menu.ab", fun: null, parent: null);
            request.SubRef();
            AssetManager.ReleaseLang();
            Assert.Empty(SpriteAtlasAsset.Alls);
        }

        Assert.Empty(Logs.Failures);
    }

    [Fact]
    public void OfTwoClaimsTheFirstHolds_AndAnAliasSharesItsTargetsHandle()
    {
        Folder.Write("pack/allassets.bytes", IndexFile.Of(0));
        // Both atlases claim a/star.png, and b/star.png competes with it for the short name
        // "star". Sizes for the two pictures follow, then two aliases for "sun", both pointing to
        // a/star.png. The first claim wins each time: Second.asset gets null in place of
        // a/star.png, and each repeated short name logs an error.
        Folder.Write("pack/atlasinfo.bytes", IndexFile.Of(
            2, "First.asset", 1, "a/star.png", "Second.asset", 2, "a/star.png", "b/star.png",
            0,
            2, 2,
            "a/star.png", 10, 10, "b/star.png", 20, 20,
            "sun.png", "a/star.png", "c/sun.png", "a/star.png"));
        ResourcesPack.InitExterPath(Folder["pack"] + "/");
        ABManager.Initialize();
        // Clears what the setup has logged, so that the comparison below sees only the errors from
        // SpritesLoad.Init.
        Logs.Clear();

        SpritesLoad.Init();

        Assert.Equal(["name:star b/star.png repat!", "sun 资源重复添加!"], Logs.Errors);
        Assert.Equal<IEnumerable<string?>>([null, "b/star.png"], SpriteAtlasInfo.GetSpritesByAtlas("Second.asset"));
        Assert.Equal("Atlas/first.ab", ABManager.GetABNameByAssetPath("a/star.png"));
        Assert.Equal("a/star.png", SpritesLoad.GetAssetPathByName("sun"));
        Assert.Same(SpritesLoad.Get("star"), SpritesLoad.Get("sun"));
    }

    /// <summary>
    /// The width times the scale picks the smallest side that is large enough: 10 gives 64, 100
    /// gives 128, and 100 at scale 2 needs 200 and gives 256. 64.9 still takes 64, and 300 falls
    /// back to the largest, 256. A known mark after "@" overrides the size, "小" leads to the
    /// 64-pixel variant, and the unknown "x" is ignored.
    /// </summary>
    [Theory]
    [InlineData("Icon", 10, 1, '中')]
    [InlineData("Icon", 64.9f, 1, '中')]
    [InlineData("Icon", 100, 1, '大')]
    [InlineData("Icon", 100, 2, '特')]
    [InlineData("Icon", 300, 1, '特')]
    [InlineData("Icon@大", 300, 1, '大')]
    [InlineData("Icon@小", 300, 1, '中')]
    [InlineData("Icon@x", 300, 1, '特')]
    public void AnIconTakesTheNarrowestFit_UnlessItsImageNamesAVariant(string name, float width, float scale, char expected)
    {
        foreach (var (mark, side) in ((string, int)[])[("大", 128), ("中", 64), ("特", 256), ("大大", 8)])
            AddPicture($"Assets/Icons@{mark}/coin.png", side);
        Install();
        var image = new SceneObject(name).AddComponent<Image>();
        (image.Layout.Width, IconAdaptive.scaleFactor) = (width, scale);

        Assert.True(IconAdaptive.AutoAndImageName("coin", image, out var path));

        Assert.Equal($"Assets/Icons@{expected}/coin.png", path);
        // The plain name, without an image to fit, stands for the 64-pixel variant.
        Assert.Equal(64, SpritesLoad.Get("coin")!.width);
    }

    [Fact]
    public void TheBootSpritesStayUntilTheirLastReferenceGoes()
    {
        AddPicture("BuiltIn/logo.png");
        Content.Write("BuiltIn/StartInit.asset", """{ "StartInitAtlas": { "sprites": ["logo.png"] } }""");
        Install();

        // Two references less one keep the sprites, and the second SubRef drops them along with
        // the instance. The second round shows that they can be loaded again after that.
        for (var start = 0; start < 2; start++)
        {
            StartInitAtlas.AddRef();
            StartInitAtlas.AddRef();
            StartInitAtlas.SubRef();
            Assert.True(SpriteAtlasAsset.Get("&:logo").Exists());

            StartInitAtlas.SubRef();
            Assert.Empty(SpriteAtlasAsset.Alls);
            Assert.Null(StartInitAtlas.instance);
        }
    }
}
