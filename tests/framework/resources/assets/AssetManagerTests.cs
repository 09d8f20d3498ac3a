/*
 * Drives AssetManager through whole lives of assets: loading, sharing, failing, purging,
 * restarting, instantiating, scenes and web pictures. A test first adds its content, then calls
 * Install, then starts loads and lets FinishLoads or Engine.Step carry them to their callbacks.
 * References are the common thread: a load takes one, SubRef or the destruction of an instance
 * returns it, and AssertAllIsGivenBack closes most tests by checking that none is left. Since the
 * manager's state is static, some tests also check what survives a restart or a reused request.
 */
using BF;

namespace Vendrask.Framework.Tests.Resources;

public sealed class AssetManagerTests : AssetTest
{
    [Fact]
    public void LoadsOfOnePathShareARequestAndAreAnsweredInALaterFrame()
    {
        AddPicture(Bale + "wood.png");
        AddAsset("Wood.mat", """{ "shader": "Lit", "_Texture": "wood.png" }""");
        var path = AddAsset("Toy.prefab", """{ "MeshRenderer": { "sharedMaterial": "Wood.mat" } }""");
        Install();
        List<string> calls = [];

        // The faulty callback comes first on purpose: its exception must end up as one logged
        // error and must not keep the second callback of the shared request from running.
        var request = AssetManager.Load<SceneObject>(path, _ => throw new InvalidOperationException("faulty"));
        Assert.Same(request, AssetManager.Load<SceneObject>(path, _ => calls.Add("waiting")));
        FinishLoads();
        // The request is already done here, yet the answer has to wait for the next step, so a
        // caller can rely on its callback not running inside Load.
        AssetManager.Load<SceneObject>(path, _ => calls.Add("late"));
        Assert.Equal(["waiting"], calls);
        Engine.Step();

        Assert.Equal(["waiting", "late"], calls);
        Assert.Equal([$"url:{path}"], Logs.Errors);
        var material = AssetManager.Get<SceneObject>(path)!.GetComponent<MeshRenderer>()!.SharedMaterial!;
        Assert.Equal(4, material.GetTexture("_Texture")!.Width);
        Assert.Throws<InvalidCastException>(() => AssetManager.Get<Sprite>(path));

        // Three calls of Load took three references on the one request, while the calls of Get
        // took none; returning three must therefore free the prefab and the material it pulled in.
        request.SubRef(3);
        AssertAllIsGivenBack();
        Assert.True(material.IsDestroyed);
    }

    [Fact]
    public void FailedLoadsEndWithoutAnAsset()
    {
        var (missing, damaged, sound) = (AddAsset("Missing.prefab"), AddAsset("Damaged.prefab"), AddAsset("Sound.prefab"));
        var content = Build();
        // The item goes after the build, so the index still names a bundle that the pack lacks.
        // The next line flips one bit in the last byte of another bundle, which is then found but
        // cannot give its asset.
        content.PackItems.Remove("AB/arts/bale/missing.prefab.ab");
        content.PackItems["AB/arts/bale/damaged.prefab.ab"][^1] ^= 1;
        Install(content);

        (string Path, Type Type, string Error)[] cases =
        [
            ("Assets/Unknown.prefab", typeof(SceneObject), "assetPath:Assets/Unknown.prefab not find AB!"),
            (missing, typeof(SceneObject), "AssetBundle:arts/bale/missing.prefab.ab file not find!"),
            (damaged, typeof(SceneObject), $"OnLoadAssetEnd:{damaged} is null!"),
            (sound, typeof(Material), $"url:{sound} asset is null!"),
        ];
        foreach (var (path, type, error) in cases)
        {
            IAsset? ended = null;
            var request = AssetManager.LoadType(path, type, result => ended = result);
            // Even a path that is unknown from the start must not be answered inside the call.
            Assert.Null(ended);
            FinishLoads();

            Assert.Same(request, ended);
            Assert.Null(request.asset);
            Assert.Null(request.Instantiate());
            Assert.Contains(error, Logs.Errors);
            // A failed request still counts the caller's reference, which has to be returned like
            // that of a successful one.
            request.SubRef();
        }

        AssertAllIsGivenBack();
    }

    [Fact]
    public void TheThirtiethUnusedRequestSetsOffThePurge_AlsoAfterARestart()
    {
        var paths = Enumerable.Range(0, 30).Select(i => AddAsset($"Toy{i}.prefab")).ToList();
        Install();
        // Leaves a loaded request behind in the first run, so that the counts after the relaunch
        // would be wrong if anything of it were carried over.
        Load<SceneObject>(paths[0]);
        Runtime.Frames.DestroySelf();
        Runtime.SceneObject.DestroyNow();
        TestApp.Launch();
        Install();

        var requests = paths.ConvertAll(Load<SceneObject>);
        // Releases 29 of the 30 requests. Three further frames must not purge them, because the
        // threshold is not reached until the first request is released as well.
        requests[1..].ForEach(request => request.SubRef());
        Engine.Step(3);
        Assert.Equal((29, 30), (AssetManager.ZeroCount, AssetManager.Count));

        requests[0].SubRef();
        Engine.Step();
        Assert.Equal((0, 0, 0), (AssetManager.ZeroCount, AssetManager.Count, AssetBundleLoad.TotalCount));
    }

    [Fact]
    public void ThePurgeSparesARequestThatIsStillLoading()
    {
        var path = AddAsset("Toy.prefab");
        Install();
        EngineObject? delivered = null;

        // The only reference is returned while the load is under way, so the purge on the next
        // line meets a request with a count of zero that is not done. It must leave it alone, and
        // the callback must still get a living asset.
        AssetManager.Load<SceneObject>(path, request => delivered = request.asset).SubRef();
        AssetManager.UnloadUnusedAssets();
        FinishLoads();

        Assert.True(delivered.Exists());
        AssertAllIsGivenBack();
    }

    [Fact]
    public void ALoadThatReusesAPurgedRequestWaitsForItsOwnEnd()
    {
        var path = AddAsset("Toy.prefab");
        Install();
        var early = 0;

        AssetManager.Load<SceneObject>(path, request =>
        {
            // Inside its own callback the request is released and purged, which puts it back into
            // the pool. The loop then loads unknown paths until the pool hands out this same
            // object again, while its first completion is still running. A callback added to the
            // reused object must wait for the new load; one that runs with isDone false is counted
            // as early.
            request.SubRef();
            AssetManager.UnloadUnusedAssets();

            // Earlier tests have filled the pool, whose oldest requests come out first.
            for (var i = 0; AssetManager.Load<SceneObject>($"Assets/{i}", next => early += next.isDone ? 0 : 1) != request;)
                i++;
        });
        FinishLoads();

        Assert.Equal(0, early);
    }

    [Fact]
    public void ARestartForgetsEverythingAndSilencesTheLoadsUnderWay()
    {
        // Forty loads exceed the thirty slots that bundle loading works with, so after a single
        // step some can be under way while others still queue.
        var paths = Enumerable.Range(0, 40).Select(i => AddAsset($"Toy{i}.prefab")).ToList();
        AddPicture("Assets/Arts/Icons@大/coin.png");
        Content.Write("package/program_config.txt", "4.5.6\n0");
        Install();
        var survivor = Load<SceneObject>(paths[0]).Instantiate()!;
        AssetHelp.preload.Preload("Toy1");
        Assert.Equal("app:4.5.6\nres:1.2.3", AssetManager.VersionInfo);
        var calls = 0;
        paths.ForEach(path => AssetManager.Load<SceneObject>(path, _ => calls++));
        Engine.Step();
        // Answers given before the restart are legitimate; from here on any further call is one
        // that DestroyAll failed to silence.
        calls = 0;

        AssetManager.DestroyAll();
        // This instance outlives the manager's state. Its destruction returns a reference to a
        // request that was already forgotten, and the counts must stay at zero nonetheless.
        survivor.DestroyNow();
        Engine.Step(5);
        Assert.Equal((0, 0, 0), (AssetManager.Count, AssetManager.ZeroCount, AssetBundleLoad.LoadingCount));
        Assert.False(IconAdaptive.GetDefault("coin", out _));

        Logs.Clear();
        // Only the resource version changes for the second start, so the text below shows that it
        // is read anew while the app version stays.
        Content.Write("pack/resoruce_config.txt", "2.0.0");
        Install();
        Assert.Equal("app:4.5.6\nres:2.0.0", AssetManager.VersionInfo);
        // Toy1 was preloaded before the restart too; were that remembered, this call would load
        // nothing and the instantiation below would fail.
        AssetHelp.preload.Preload("Toy1");
        FinishLoads();
        Assert.True(AssetHelp.preload.Instantiate("Toy1").Exists());
        Assert.Equal(0, calls);
    }

    [Fact]
    public void AnInstanceBeginsInItsPlaceAndKeepsItsTemplateLoaded()
    {
        // Makes the Birthplace script of this assembly known, so that the prefab's text can name
        // it.
        ContentTypes.Add(typeof(Birthplace).Assembly);
        var path = AddAsset("Toy.prefab", """{ "position": [1, 0, 0], "Birthplace": {} }""");
        Install();
        var request = Load<SceneObject>(path);
        var parent = new SceneObject("Shelf").Transform;
        // The parent stands at height 10 and the template at (1, 0, 0). A local placement
        // therefore gives (1, 10, 0), keeping the world position gives (1, 0, 0), and an explicit
        // position ignores both.
        parent.LocalPosition = new(0, 10, 0);

        (SceneObject? Instance, Vector3 Position)[] cases =
        [
            (request.Instantiate(parent), new(1, 10, 0)),
            (request.Instantiate(parent, instantiateInWorldSpace: true), new(1, 0, 0)),
            (request.Instantiate(new(5, 5, 5), Quaternion.Identity, parent), new(5, 5, 5)),
            (request.InstantiateNoAuto(parent, instantiateInWorldSpace: false), new(1, 10, 0)),
        ];

        foreach (var (instance, position) in cases)
        {
            Assert.Equal(("Toy", parent), (instance!.Name, instance.Transform.Parent));
            // Compares the position noted in OnCreate, not the current one, so an instance that is
            // moved into place only after its scripts have begun fails here.
            Assert.Equal(position, instance.GetComponent<Birthplace>()!.Position);
        }

        var copy = cases[0].Instance!.Clone(parent);
        // Clone bypasses the request, so the copy has to be announced to take a reference of its
        // own.
        AutoDestroy.OnClone(copy, cases[0].Instance!);
        request.SubRef();
        // Three instances and the announced copy hold one reference each. The one from
        // InstantiateNoAuto holds none, and the load's own was returned on the line before.
        Assert.Equal(4, ReferencesOn(path));
        parent.SceneObject.Destroy();
        AssertAllIsGivenBack();
        Assert.Empty(Logs.Failures);
    }

    [Fact]
    public void ASceneHoldsItsBundleOnce_AndOnlyOneThatOpensIsReported()
    {
        var (level, lost) = (AddAsset("Level.scene", """{ "/Board": {} }"""), AddAsset("Lost.scene"));
        var content = Build();
        content.PackItems.Remove("AB/arts/bale/lost.scene.ab");
        Install(content);
        List<ABManager.Asset> opened = [];

        AssetManager.LoadScene(lost, SceneLoadMode.Additive, opened.Add);
        RALoad.LoadScene(level, null);
        Engine.RunUntil(() => SceneObject.Find("Board") is not null);
        // The scene is already open by now, so this load must neither report it again nor take
        // another reference on its bundle.
        AssetManager.LoadScene(level, SceneLoadMode.Additive, opened.Add);
        Engine.Step(3);
        Assert.Empty(opened);

        AssetManager.UnloadScene(level);
        AssetManager.LoadScene(level, SceneLoadMode.Additive, opened.Add);
        Engine.RunUntil(() => opened.Count > 0);
        // The callbacks share one list, so a single entry also proves that the lost scene and the
        // repeated load stayed silent. The count of one shows that the earlier loads left nothing
        // behind.
        Assert.Equal(1, Assert.Single(opened).RefCount);

        AssetManager.UnloadScene(level);
        AssertAllIsGivenBack();
        Assert.Null(SceneObject.Find("Board"));
    }

    [Fact]
    public void AWebPictureIsKeptOnTheDisk_AndFetchedAgainWhenThatCopyIsDamaged()
    {
        using var server = new Nginx();
        server.Files.Write("face.png", PngFile.Of(6, 3, Color.White));
        var url = server.Url + "face.png";
        // The copy is named after the hash of its address, read as an unsigned number so that the
        // name has no minus sign.
        var kept = $"{ResourcesPath.LocalBasePath}HttpIcon/{(uint)KVString.GetHashCode(url)}";

        Assert.Equal(6, WidthOf(url));
        File.WriteAllText(kept, "damaged");
        Assert.Equal(6, WidthOf(url));
        // Asks for a picture the server lacks, with a password in the address: the result is no
        // asset, no file on the disk, and no trace of the password in the log.
        Assert.Null(WidthOf(server.Url.Replace("//", "//user:secret@", StringComparison.Ordinal) + "nobody.png"));
        server.Stop();
        // With the server gone only the disk can answer, which also shows that the damaged copy
        // was replaced by the second fetch.
        Assert.Equal(6, WidthOf(url));

        Assert.Equal([kept], Directory.GetFiles(Path.GetDirectoryName(kept)!));
        Assert.DoesNotContain(Logs.Texts, text => text.Contains("secret", StringComparison.Ordinal));

        int? WidthOf(string address)
        {
            var request = AssetManager.LoadHttp(address, onEnd: null);
            FinishLoads();
            var picture = (request.asset as Sprite)?.Texture;
            var width = picture?.Width;
            request.SubRef();
            // Each round must give everything back and destroy the texture; otherwise the next one
            // could be answered from memory and would say nothing about the disk or the server.
            AssertAllIsGivenBack();
            Assert.False(picture.Exists());
            return width;
        }
    }

    public sealed class Birthplace : Script
    {
        public Vector3 Position { get; private set; }

        protected override void OnCreate() => Position = Transform.Position;
    }
}
