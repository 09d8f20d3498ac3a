/*
 * Exercises resource sets, which load assets for an owner and give the references back on release,
 * reset or destruction. Each test requests loads on a set, lets FinishLoads complete them, then
 * checks the order of callbacks in events or the count from ReferencesOn. Loads made with the base
 * class's Load hold a reference outside any set.
 */
using BF;

namespace Vendrask.Framework.Tests.Resources;

public sealed class ResourceSetTests : AssetTest
{
    private const string Ball = Bale + "Ball.prefab";

    private readonly List<string?> events = [];

    public ResourceSetTests()
    {
        AddAsset("Ball.prefab");
        AddPicture(Bale + "wood.png");
        Install();
    }

    /// <summary>
    /// One texture request reports null and the other the texture, yet both count as finished
    /// before the notice. The callback that throws doesn't hold it back either. Two loads of Ball
    /// less one release leave one reference.
    /// </summary>
    [Fact]
    public void TheNoticeComesOnceAfterTheLastLoad_DespiteAFaultyCallbackAndASingleRelease()
    {
        using var set = Factory.CreateCustom();
        set.onLoadAllEnd = () => events.Add("all");

        set.LoadAsset(Ball, typeof(SceneObject), _ => throw new InvalidOperationException("faulty"));
        set.LoadAsset(Ball, typeof(SceneObject), _ => { });
        set.LoadTexture("wood.png", texture => events.Add(texture?.Name));
        set.LoadTexture("wood", texture => events.Add(texture?.Name));
        set.Release(Ball);
        FinishLoads();

        Assert.Equal([null, "wood", "all"], events);
        Assert.Equal((false, 1), (set.isLoading, ReferencesOn(Ball)));
    }

    [Fact]
    public void ANoticeGivenWhileNothingLoadsWaitsForTheNextLoad_EvenPastASingleRelease()
    {
        using var set = Factory.CreateCustom();
        set.LoadAsset(Ball, typeof(SceneObject), _ => { });
        set.LoadAsset(Ball, typeof(SceneObject), _ => { });
        FinishLoads();

        // Neither setting the notice while idle nor a release fires it; it waits for the texture
        // load to finish.
        set.onLoadAllEnd = () => events.Add("all");
        set.Release(Ball);
        Assert.Empty(events);

        set.LoadTexture("wood.png", _ => { });
        FinishLoads();
        Assert.Equal(["all"], events);
    }

    [Fact]
    public void LoadsFromBeforeAResetDoNotCountAfterIt()
    {
        using var set = Factory.CreateCustom();
        Load<SceneObject>(Ball);
        set.LoadAsset(Ball, typeof(SceneObject), _ => { });
        set.Reset();

        set.onLoadAllEnd = () => events.Add("all");
        set.LoadTexture("wood.png", texture => events.Add(texture?.Name));
        FinishLoads();

        Assert.Equal(["wood", "all"], events);
    }

    /// <summary>
    /// One reference from Load and two from the group loads make 3, and destroying the owner takes
    /// back its two. The first Release comes before the set has loaded anything, so it only logs an
    /// error. The owner is inactive before its set is created.
    /// </summary>
    [Fact]
    public void AnObjectsSetGivesBackOnlyItsOwnReferences_EvenIfItWasNeverActive()
    {
        Load<SceneObject>(Ball);
        var owner = new SceneObject("Owner");
        owner.SetActive(false);

        Factory.GetOrCreate(owner).Release(Ball);
        Factory.GetOrCreate(owner).LoadAssetByGroup("Ball.prefab", typeof(SceneObject), onEnd: null);
        Factory.GetOrCreate(owner).LoadAssetByGroup("Ball.prefab", typeof(SceneObject), onEnd: null);
        Assert.Equal(3, ReferencesOn(Ball));
        owner.DestroyNow();

        Assert.Equal(1, ReferencesOn(Ball));
        Assert.Equal([$"Release assetPath:{Ball} not find!"], Logs.Errors);
    }
}
