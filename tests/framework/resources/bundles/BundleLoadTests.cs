/*
 * Tests loading at the level of bundles: the limit on parallel loads, dependencies, language
 * folders and the shader bundle. InstallBundles puts bundles straight into the pack, each holding
 * its own pack path as a text, and OriginOf reads that text back to tell which item was really
 * loaded. Bundles are then requested through ABManager or AssetBundleLoad and carried on by engine
 * steps. The loader and the language are static settings, so tests choose them before the first
 * request.
 */
using BF;

namespace Vendrask.Framework.Tests.Resources;

public sealed class BundleLoadTests : AssetTest
{
    /// <summary>
    /// The theory finds these types by name in the BF namespace and calls Set on each, so a loader
    /// added here needs a static Set without parameters.
    /// </summary>
    public static TheoryData<string> Loaders =>
        [nameof(FileOffset), nameof(FileStreamOffset), nameof(ABFileSync), nameof(ABStreamSync)];

    public override void Dispose()
    {
        // The language is static and would otherwise carry over into later tests.
        Lang.SetLang(Lang.defaultLang);
        base.Dispose();
    }

    [Theory]
    [MemberData(nameof(Loaders))]
    public void AThousandLoadsShareThirtySlotsAndLeaveNothingBehind(string loader)
    {
        var names = Enumerable.Range(0, 1000).Select(i => $"{i}.ab").ToList();
        InstallBundles([.. names.Select(name => "AB/" + name)]);
        typeof(IAB).Assembly.GetType($"BF.{loader}")!.GetMethod(nameof(FileOffset.Set))!.Invoke(null, null);
        // Read after Set, so that the wrapper below passes calls on to the loader under test. The
        // handles are counted before any load for the comparison at the end.
        var (create, handlesBefore) = (ABFactory.CreateAB, HandlesOnThePackage());
        var (started, ended, mostInFlight) = (0, 0, 0);
        ABFactory.CreateAB = (file, start, length) =>
        {
            // Counts the load that is just starting as well: with 30 started and none ended the
            // value is 30.
            mostInFlight = Math.Max(mostInFlight, ++started - ended);
            return create(file, start, length);
        };

        foreach (var name in names)
            ABManager.GetOrLoad(name, _ => ended++);
        Engine.RunUntil(() => ended == names.Count);

        // Exactly 30 is expected, so the test fails when the limit is exceeded and also when slots
        // are lost and never used again.
        Assert.Equal((1000, 30), (started, mostInFlight));
        // The packed bundles lie one behind another in a single file, so a wrong start or length
        // would show up as another origin or none.
        Assert.All(names, name => Assert.Equal("AB/" + name, OriginOf(ABManager.Get(name)!.assetBundle)));
        Assert.Equal(handlesBefore, HandlesOnThePackage());
        names.ForEach(name => ABManager.Get(name)!.SubRef());
        AssertAllIsGivenBack();
        Assert.Empty(Logs.Failures);
    }

    [Fact]
    public void ALoaderThatCannotStartEndsWithoutABundleAndFreesItsSlot()
    {
        // Ten more than the thirty slots: if a failed start kept its slot, the last ten would
        // never get their turn.
        var names = Enumerable.Range(0, 40).Select(i => $"{i}.ab").ToList();
        InstallBundles([.. names.Select(name => "AB/" + name)]);
        ABFactory.CreateAB = (_, _, _) => throw new IOException("unreadable");
        List<Bundle?> results = [];

        names.ForEach(name => AssetBundleLoad.GetOrLoad(name, results.Add, parent: null));
        FinishLoads();
        // The bundle has already failed, so the call returns null, but its callback waits for the
        // next step; the count on the following line is still 40.
        Assert.Null(AssetBundleLoad.GetOrLoad(names[0], results.Add, parent: null));
        Assert.Equal(40, results.Count);
        Engine.Step();

        Assert.Equal(new Bundle?[41], results);
    }

    [Fact]
    public void ABundleWaitsForItsDependenciesAndSharesThem_EvenWhenOneIsMissing()
    {
        // The index reads: two bundles; first.ab with no assets and two dependencies, lost.ab and
        // shared.ab; second.ab with no assets and one dependency, shared.ab.
        InstallBundles(
            ["AB/first.ab", "AB/second.ab", "AB/shared.ab"],
            IndexFile.Of(2, "first.ab", 0, 2, "lost.ab", "shared.ab", "second.ab", 0, 1, "shared.ab"));

        ABManager.GetOrLoad("first.ab", onEnd: null);
        ABManager.GetOrLoad("second.ab", onEnd: null);
        Engine.RunUntil(() => ABManager.Get("first.ab")!.isDone && ABManager.Get("second.ab")!.isDone);
        // shared.ab must come first since both others wait for it. Those two may finish in either
        // order, hence the sorting.
        Assert.Equal(["AB/shared.ab", "AB/first.ab", "AB/second.ab"], [OriginOf(Bundle.Loaded[0]), .. LoadedAfter(1).Order()]);
        Assert.Equal(["AssetBundle:lost.ab file not find!"], Logs.Errors);

        ABManager.Get("first.ab")!.SubRef();
        AssetManager.UnloadUnusedAssets();
        // shared.ab survives the purge because second.ab still depends on it.
        Assert.Equal(["AB/shared.ab", "AB/second.ab"], LoadedAfter(0));

        static IEnumerable<string?> LoadedAfter(int count) => Bundle.Loaded.Skip(count).Select(OriginOf);
    }

    /// <summary>
    /// Language 0 reads from AB although Language/0 has a copy. For language 1 the title comes from
    /// its own folder, the menu falls back to AB because that folder has none, and toy.ab is taken
    /// from AB although the folder does have one.
    /// </summary>
    [Theory]
    [InlineData(0, "lang_res/title.ab", "AB/lang_res/title.ab")]
    [InlineData(1, "lang_res/title.ab", "Language/1/lang_res/title.ab")]
    [InlineData(1, "atlas/__lang_menu.ab", "AB/atlas/__lang_menu.ab")]
    [InlineData(1, "toy.ab", "AB/toy.ab")]
    [InlineData(1, "Atlas/menu.ab", "Atlas/menu.ab")]
    public void OnlyLanguageBundlesAreLookedForInTheLanguagesFolder(int language, string name, string expected)
    {
        InstallBundles(
        [
            "AB/lang_res/title.ab", "Language/0/lang_res/title.ab", "Language/1/lang_res/title.ab",
            "AB/atlas/__lang_menu.ab", "AB/toy.ab", "Language/1/toy.ab", "Atlas/menu.ab",
        ]);
        Lang.SetLang(LangFactory.Create(LangFactory.Alls[language]));
        Bundle? loaded = null;

        AssetBundleLoad.GetOrLoad(name, bundle => loaded = bundle, parent: null);
        FinishLoads();

        Assert.Equal(expected, OriginOf(loaded));
    }

    [Fact]
    public void ALanguageChangeReportsTheLanguageAssetsStillInUse()
    {
        AddPicture("Assets/lang_res/title.png");
        // The held prefab refers to a picture in lang_res and the dropped one does not. Only the
        // first is still referenced when the language is released, so it is reported and stays,
        // while the second is purged.
        var (held, dropped) = (AddAsset("Title.prefab", """{ "Image": { "sprite": "title.png" } }"""), AddAsset("Toy.prefab"));
        Install();
        Load<SceneObject>(held);
        Load<SceneObject>(dropped).SubRef();

        AssetManager.ReleaseLang();

        Assert.Equal([held + "相关资源未卸载!"], Logs.Errors);
        Assert.Equal(1, AssetManager.Count);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheShaderLoadEndsWithOrWithoutItsBundle(bool hasBundle)
    {
        AddAsset("Glow.shader", "void main() {}");
        var content = Build();
        if (!hasBundle)
            content.PackItems.Remove("AB/allshader.ab");
        Install(content);
        var ended = false;

        ShaderLoad.LoadAllShader(() => ended = true);
        // Without the bundle the callback must still come, or a caller waiting for the shaders
        // would never go on.
        Engine.RunUntil(() => ended);

        Assert.Equal(hasBundle, ShaderLoad.Find("Glow").Exists());
        Assert.Equal(hasBundle, !Logs.Errors.Any());
        // Lit is available in both cases, so it does not depend on the bundle.
        Assert.True(ShaderLoad.Find("Lit").Exists());
    }

    private static string? OriginOf(Bundle? bundle) => bundle?.LoadAsset<FileAsset>("origin.txt")?.Text;

    /// <summary>Only Linux lists a process's open files; elsewhere an open one fails the deletion of the test's folder.</summary>
    private static int HandlesOnThePackage() => OperatingSystem.IsLinux()
        ? new DirectoryInfo("/proc/self/fd").GetFileSystemInfos().Count(handle => handle.LinkTarget == Application.PackagePath)
        : 0;

    /// <summary>Each bundle holds its own name in the pack.</summary>
    private void InstallBundles(string[] items, byte[]? index = null)
    {
        var content = Build();
        foreach (var item in items)
            content.PackItems[item] = new BundleWriter().Add("origin.txt", item).ToArray();
        // By default the index lists no bundles, so those in the pack load by name alone and
        // without dependencies.
        content.PackItems["allassets.bytes"] = index ?? IndexFile.Of(0);
        Install(content);
    }
}
