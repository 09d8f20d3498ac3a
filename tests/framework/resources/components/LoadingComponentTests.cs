/*
 * Tests the components that load something for their scene object: created templates, a dynamic
 * instance, a sky material and pictures from the package. The constructor registers the assets
 * before Install, and each test then sets up a component on the shared owner and looks at the
 * scene. Loads stay pending until FinishLoads, which lets tests replace, release or destroy things
 * halfway.
 */
using BF;

namespace Vendrask.Framework.Tests.Resources;

public sealed class LoadingComponentTests : AssetTest
{
    private readonly SceneObject owner = new("Owner") { Layer = Layers.UI };

    public LoadingComponentTests()
    {
        // The template is inactive, off the origin and has a child, so the test can see that
        // creation activates it, zeroes its position and passes the parent's layer down.
        AddAsset("Ball.prefab", """{ "active": false, "position": [1, 2, 3], "/Shine": {} }""");
        AddAsset("Cube.prefab");
        AddAsset("Dusk.mat", """{ "shader": "Sky" }""");
        // Each width occurs once, so a width alone tells which picture was loaded.
        foreach (var (name, width) in ((string, int)[])[("logo_0", 10), ("logo_1", 11), ("title_0", 20), ("banner", 101)])
            AddPicture($"package/{name}.png", width);
        Install();
    }

    private string[] Children => [.. owner.Transform.Children.ToArray().Select(child => child.Name)];

    public override void Dispose()
    {
        // The language is static and would carry over into later tests.
        SystemLanguageConfig.lang = SystemLanguage.ChineseSimplified;
        base.Dispose();
    }

    [Fact]
    public void OnlyTheLatestTemplateIsCreatedUnderAParent()
    {
        Transform? made = null;
        DynamicCreate.Create(owner.Transform, "Cube", onEnd: null);
        // This request replaces the one for Cube before either has loaded, so only Ball may
        // appear.
        DynamicCreate.Create(owner.Transform, "Ball", instance => made = instance);
        FinishLoads();
        Assert.Equal(["Ball"], Children);
        Assert.Equal((true, Vector3.Zero), (made!.SceneObject.IsActive, made.LocalPosition));
        Assert.Equal(Layers.UI, made.GetChild(0).SceneObject.Layer);

        DynamicCreate.Create(owner.Transform, "Cube", onEnd: null);
        // An empty name creates nothing, yet still cancels the pending Cube.
        DynamicCreate.Create(owner.Transform, "", onEnd: null);
        FinishLoads();
        Assert.Empty(Children);

        DynamicCreate.Create(owner.Transform, "Cube", onEnd: null);
        // The parent dies with a load under way, which must still give its asset back.
        owner.DestroyNow();
        FinishLoads();
        AssertAllIsGivenBack();
    }

    [Fact]
    public void ADynamicInstanceAppearsOnce_AlsoWhenItIsReleasedAndEnabledDuringItsLoad()
    {
        var dynamic = owner.AddComponent<DynamicInstance>();
        (dynamic.assetPath, dynamic.localPosition) = (Bale + "Cube.prefab", new(0, 5, 0));
        List<SceneObject?> reported = [];

        dynamic.CheckDone(() => { });
        dynamic.Release();
        owner.SetActive(true);
        dynamic.onInstance = reported.Add;
        // With onInstance this makes two reports of the same instance; the callback given before
        // the release reports nothing.
        dynamic.CheckDone(() => reported.Add(dynamic.GetInstance()));
        FinishLoads();

        Assert.Equal(["Cube"], Children);
        Assert.Equal([dynamic.GetInstance(), dynamic.GetInstance()], reported);
        Assert.Equal(new(0, 5, 0), reported[0]!.Transform.LocalPosition);
        dynamic.Release();
        AssertAllIsGivenBack();
    }

    [Theory]
    [InlineData("before its start")]
    [InlineData("during its load")]
    [InlineData("while it shows")]
    public void ADestroyedSkyBoxLeavesTheEarlierSky(string when)
    {
        var earlier = Lighting.Sky = new Material(Shader.Find("Sky")!);
        owner.AddComponent<SkyBox>().matPath = "Dusk";
        // Without a step the component has not started; with a step but no FinishLoads its load is
        // still pending.
        if (when != "before its start")
            Engine.Step();
        if (when == "while it shows")
        {
            FinishLoads();
            // The shown material must count as used, or this call would destroy the current sky.
            AssetManager.UnloadUnusedAssets();
            Assert.Equal(("Dusk", false), (Lighting.Sky.Name, Lighting.Sky.IsDestroyed));
        }

        owner.DestroyNow();
        FinishLoads();

        Assert.Same(earlier, Lighting.Sky);
        AssertAllIsGivenBack();
    }

    [Theory]
    [InlineData("logo_0.png", true, 11)]
    [InlineData("logo_0.png", false, 10)]
    [InlineData("title_1.png", true, 20)]
    [InlineData("banner.png", true, 101)]
    public void APackagePictureFollowsTheLanguageWhereItHasAVariant(string path, bool isLanguage, int width)
    {
        // For this language logo_0 becomes logo_1 (width 11), title_1 falls back to title_0 (20),
        // and banner, which has no number, stays itself (101).
        SystemLanguageConfig.lang = SystemLanguage.ChineseTraditional;
        var picture = owner.AddComponent<StreamingAssetTexture>();

        (picture.isLanguage, picture.AssetPath) = (isLanguage, path);
        Assert.Equal(width, picture.mainTexture.Width);

        picture.AssetPath = "missing.png";
        Assert.Same(Texture.White, picture.mainTexture);
        AssertAllIsGivenBack();
    }

    [Fact]
    public void APackagePicturesNativeSizeIsThatOfItsShownPart_HalvesGoingToTheEvenNeighbour()
    {
        var picture = owner.AddComponent<StreamingAssetTexture>();
        (picture.isNativeSize, picture.uvRect) = (true, new(0, 0, 0.5f, 1));

        picture.AssetPath = "banner.png";
        // Half of 101 is 50.5, which rounds to 50; below, half of 103 is 51.5, which rounds to 52.
        Assert.Equal(new(50, 4), picture.Layout.Size);

        (picture.isCustomSize, picture.width, picture.height) = (true, 103, 9);
        picture.SetNativeSize();
        Assert.Equal(new(52, 9), picture.Layout.Size);
    }
}
