using BF;
using Vendrask.ContentBuild;

namespace Vendrask.Framework.Tests;

/// <summary>
/// Gives a test the runtime services and the asset system. The test writes its assets into <see cref="Content"/> and
/// calls <see cref="Install()"/>, so that they arrive as the game's do: built, packed and read from the package.
/// </summary>
public abstract class AssetTest : FrameworkTest
{
    /// <summary>A folder whose files are known by their names.</summary>
    protected const string Bale = "Assets/Arts/Bale/";

    protected AssetTest(TestEngine? engine = null) : base(engine)
    {
        Content.Write("pack/resoruce_config.txt", "1.2.3");
        Runtime = TestApp.Launch();
    }

    /// <summary>Laid out like the game's content folder.</summary>
    protected TempFolder Content { get; } = new();

    protected TestApp Runtime { get; }

    public override void Dispose()
    {
        base.Dispose();
        Content.Dispose();
    }

    /// <summary>Writes an asset into <see cref="Bale"/> and returns its full path.</summary>
    protected string AddAsset(string name, string text = "{}")
    {
        Content.Write(Bale + name, text);
        return Bale + name;
    }

    /// <summary>Writes a white picture at a full asset path, and returns that.</summary>
    protected string AddPicture(string path, int width = 4, int height = 4)
    {
        Content.Write(path, PngFile.Of(width, height, Color.White));
        return path;
    }

    protected BuiltContent Build() => new ContentBuilder(Content.Path).Build();

    protected void Install() => Install(Build());

    /// <summary>Makes the content the engine's package and reads its indexes, as a start does. The log is left empty.</summary>
    protected void Install(BuiltContent content)
    {
        AssetManager.DestroyAll();
        ResourcesPack.Release();
        StreamingAssetLoad.Release();
        content.WritePackage(Application.PackagePath);

        ResourcesPack.InitUnite();
        ABManager.Initialize();
        SpritesLoad.Init();
        Assert.Empty(Logs.Failures);
        Logs.Clear();
    }

    /// <summary>Runs frames until every load has ended and been reported.</summary>
    protected void FinishLoads()
    {
        do
        {
            Engine.RunUntil(() => AssetManager.LoadingCount + AssetBundleLoad.LoadingCount == 0, secondsEach: 0);
            Engine.Step(2, secondsEach: 0);
        }
        while (AssetManager.LoadingCount + AssetBundleLoad.LoadingCount > 0);
    }

    /// <summary>Loads an asset to its end. The request holds one reference for the test.</summary>
    protected IAsset Load<T>(string path) where T : EngineObject
    {
        var request = AssetManager.Load<T>(path, onEnd: null);
        FinishLoads();
        return request;
    }

    /// <summary>The references on a path; null when it has no request.</summary>
    protected static int? ReferencesOn(string path) => (AssetManager.GetRequest(path) as AssetManager.AssetRequest)?.RefCount;

    /// <summary>Purges until nothing more goes, and expects nothing but the built-in resources to be left.</summary>
    protected void AssertAllIsGivenBack()
    {
        Engine.Step(2);
        AssetManager.ReleaseLang();
        Assert.Equal(
            "AssetRequest Count:0\nAssetBundles.Asset Count:0\nAssetBundle Count:0\n",
            AssetManager.GetDebugInfo().ReplaceLineEndings("\n"));
        Assert.Equal((0, 0), (AssetManager.ZeroCount, AssetManager.LoadingCount));
        Assert.DoesNotContain(Bundle.Loaded, bundle => bundle.Name != Application.PackagePath);
    }
}
