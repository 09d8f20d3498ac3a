/*
 * Checks how prefab instances are handed out, taken back and released, through the caches, the
 * preload store and the handles that show one instance at a time. Requests answer through
 * callbacks or later state, so most tests queue them, run FinishLoads and then compare.
 * Engine.Step matters where trimming or a nested recycle waits for a frame. AssetHelp's cache and
 * store are shared statics, so tests that use them directly mostly release them and end by
 * asserting that all is given back.
 */
using BF;

namespace Vendrask.Framework.Tests.Resources;

public sealed class TemplateCacheTests : AssetTest
{
    private readonly Transform shelf = new SceneObject("Shelf").Transform;

    public TemplateCacheTests()
    {
        AddAsset("Ball.prefab");
        AddAsset("Cube.prefab");
        Install();
    }

    [Fact]
    public void ACacheKeepsItsFirstInstancesAndHandsOutTheLatestLiveOne()
    {
        var cache = new AssetLoad<CacheResource>();
        // Eleven is one more than the ten that outlive the first step, so the trim has exactly one
        // ball to drop.
        var balls = Take(cache, 11);

        balls.ForEach(ball => cache.Recycle("Ball", ball));
        Engine.Step();
        Assert.Equal(balls[..10], balls.Where(ball => ball.Exists()));
        cache.Get("Ball")!.cacheCount = 3;
        Engine.Step();
        Assert.Equal(balls[..3], balls.Where(ball => ball.Exists()));

        // Of the three kept balls the last is now dead, so the next request must pass over it, log
        // one error and give balls[1].
        balls[2].DestroyNow();
        Assert.Equal([balls[1]], Take(cache, 1));
        Assert.Equal(["缓存池对象为空！Ball"], Logs.Errors);

        cache.ReleaseAll();
        // This ball was out when the cache was released, so its late return must not keep anything
        // loaded.
        cache.Recycle("Ball", balls[1]);
        AssertAllIsGivenBack();
    }

    [Fact]
    public void ARecycleCausedByAnotherWaitsForTheNextFrame()
    {
        var balls = Take(AssetHelp.ac, 2);
        // The hook runs while balls[0] is being deactivated, which puts the second recycle inside
        // the first.
        balls[0].AddComponent<DisableHook>().Action = () => AssetHelp.ac.Recycle("Ball", balls[1]);

        AssetHelp.ac.Recycle("Ball", balls[0]);
        Assert.True(balls[1].IsActive);
        Engine.Step();

        Assert.False(balls[1].IsActive);
        // balls[1] entered the cache last, a frame later, so it comes out first.
        Assert.Equal([balls[1], balls[0]], Take(AssetHelp.ac, 2));
    }

    [Fact]
    public void NamesThatLeadNowhereGiveNullAndDoNotHinderTheRelease()
    {
        List<SceneObject?> answers = [];
        AssetHelp.ac.LoadPrefab("", answers.Add);
        AssetHelp.ac.LoadPrefab("Unknown", answers.Add);
        AssetHelp.ac.Preload("Ball");
        AssetHelp.preload.Preload("Unknown");
        AssetHelp.preload.Preload("Ball");
        // One callback has already answered while the other still waits for its load.
        Assert.Equal((1, false), (answers.Count, AssetHelp.ac.isDone));
        Logs.Clear();

        // Three causes of null: Cube was never preloaded, Unknown has no asset, and Ball is still
        // loading.
        Assert.All(["Cube", "Unknown", "Ball"], name => Assert.Null(AssetHelp.preload.Instantiate(name)));
        FinishLoads();

        Assert.Equal([null, null], answers);
        Assert.Equal(
            ["PreloadAsset Cube not preload!", "PreloadAsset Unknown asset is null!", "PreloadAsset Ball asset not load end!"],
            Logs.Errors);
        AssetHelp.ac.ReleaseAll();
        AssetHelp.preload.ReleaseAll();
        AssertAllIsGivenBack();
    }

    [Fact]
    public void ThePreloadStoreHandsOutRecycledInstancesActive()
    {
        AssetHelp.preload.Preload("Ball");
        FinishLoads();
        var ball = AssetHelp.preload.Instantiate("Ball")!;

        AssetHelp.preload.Recycle("Ball", ball);
        Assert.False(ball.IsActive);
        Assert.Same(ball, AssetHelp.preload.Instantiate("Ball"));
        Assert.True(ball.IsActive);

        AssetHelp.preload.Recycle("Ball", ball);
        AssetHelp.preload.ReleaseAll();
        AssertAllIsGivenBack();
    }

    [Fact]
    public void AHandleHasAnInstanceOnlyWhileItIsShown()
    {
        var handle = PrefabInstance.Load("Ball", shelf, new Vector2(1, 2), z: 3);
        Assert.Equal(0, AssetManager.Count);

        handle.SetActive(true);
        // Hiding before the load ends must keep the late load from making an instance.
        handle.SetActive(false);
        FinishLoads();
        Assert.Null(handle.instance);

        // The asset is loaded by now, so the instance exists without another FinishLoads.
        handle.SetActive(true);
        var ball = handle.instance!;
        Assert.Equal((shelf, new Vector3(1, 2, 3), true), (ball.Transform.Parent, ball.Transform.LocalPosition, ball.IsActive));
        Assert.Equal(2, ReferencesOn(Bale + "Ball.prefab"));

        PrefabInstance.Free(ref handle);
        Engine.Step();
        Assert.Equal([ball], Take(AssetHelp.ac, 1));
    }

    [Fact]
    public void ALateLoadLeavesTheNextUseOfItsHandleAlone()
    {
        var handle = UIPrefabInstance.Load("Ball", shelf, scale: 1);
        // Free takes the handle by reference, so a second variable is needed to prove that the
        // next Load reuses the same object.
        var first = handle;
        handle.SetActive(true);
        UIPrefabInstance.Free(ref handle);

        handle = UIPrefabInstance.Load("Cube", shelf, scale: 1);
        handle.SetActive(true);
        FinishLoads();

        Assert.Same(first, handle);
        Assert.Equal(("Cube", 1, 2), (handle.instance!.Name, shelf.ChildCount, handle.refCount));
    }

    private List<SceneObject> Take(IAssetLoad cache, int count)
    {
        // All requests are queued before any load is finished; the list follows the order of the
        // callbacks.
        List<SceneObject> taken = [];
        for (var i = 0; i < count; i++)
            cache.LoadPrefab("Ball", instance => taken.Add(instance!));
        FinishLoads();
        return taken;
    }

    private sealed class DisableHook : Script
    {
        public Action? Action { get; set; }

        protected override void OnDisable() => Action?.Invoke();
    }
}
