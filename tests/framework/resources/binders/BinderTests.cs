/*
 * Exercises the Auto binders and TextureAsset, which load an asset by name and put it on a
 * component such as an Image, a renderer or an AudioSource. The constructor installs the same
 * small content for each test; a test then sets names on components of the owner object, lets
 * FinishLoads run, and reads the results from the component and from the delivered list that Note
 * fills. A binder holds one reference for what it shows, so destroying the owner must return
 * everything.
 */
using BF;
using Vendrask.Engine.Animation;
using Vendrask.Engine.UI;

namespace Vendrask.Framework.Tests.Resources;

public sealed class BinderTests : AssetTest
{
    private const string Star = Bale + "star.png";
    private const string Moon = Bale + "moon.png";

    private readonly SceneObject owner = new("Owner");
    private readonly List<string?> delivered = [];

    public BinderTests()
    {
        AddPicture(Star, 12, 7);
        AddPicture(Moon);
        Content.Write(Bale + "click.wav", WavFile.Of([0, 100], 8000));
        AddAsset("Walk.controller");
        Install();
    }

    public override void Dispose()
    {
        // The flag is static, so it is switched off here before the next test can see it.
        Cache.isCreate = false;
        base.Dispose();
    }

    [Theory]
    [InlineData("star", "moon")]
    [InlineData("star", "moon", "star")]
    [InlineData("star", "star")]
    public void OnlyTheLastOfSeveralLoadsIsDelivered_AndOnlyOnce(params string[] names)
    {
        // The third case returns to its first name, so comparing names alone would let the first
        // load be delivered too; one entry is expected in each case.
        var image = owner.AddComponent<Image>();

        foreach (var name in names)
            AutoImage.Set(image, name, Note);
        // Until the load ends the image shows the shared empty sprite.
        Assert.Same(Utility.GetEmptySprite(), image.Sprite);
        FinishLoads();

        Assert.Equal([names[^1]], delivered);
        owner.Destroy();
        AssertAllIsGivenBack();
    }

    [Fact]
    public void TheShownAssetStaysReferencedUntilItsSuccessorArrives()
    {
        var renderer = owner.AddComponent<SpriteRenderer>();
        AutoSpriteRenderer.Set(renderer, "star");
        FinishLoads();

        // The full path leads to the sprite already shown, so the callback runs within the call
        // and no second reference is taken.
        AutoSpriteRenderer.Set(renderer, Star, Note);
        Assert.Equal(["star"], delivered);
        AutoSpriteRenderer.Set(renderer, "moon");
        // While moon loads, both pictures are referenced: star because it is still on screen, moon
        // because its load is under way. Releasing star at this point would destroy a visible
        // sprite.
        Assert.Equal(("star", 1, 1), (renderer.Sprite!.Name, ReferencesOn(Star), ReferencesOn(Moon)));
        FinishLoads();
        Assert.Equal(("moon", 0, 1), (renderer.Sprite!.Name, ReferencesOn(Star), ReferencesOn(Moon)));

        AutoSpriteRenderer.Set(renderer, "");
        Assert.Null(renderer.Sprite);
        AssertAllIsGivenBack();
    }

    [Fact]
    public void ARendererShowsASpriteByNameAndScalesItToASize()
    {
        var renderer = owner.AddComponent<SpriteRenderer>();
        renderer.SetSprite("moon");
        FinishLoads();
        Assert.Equal(("moon", Vector3.One), (renderer.Sprite!.Name, owner.Transform.LocalScale));

        // The picture is 12 by 7, so a size of 30 gives a scale of 30 / 12 = 2.5; the height would
        // have given about 4.3.
        renderer.SetSprite("star", sz: 30);
        FinishLoads();
        Assert.Equal(("star", Vector3.One * 2.5f), (renderer.Sprite!.Name, owner.Transform.LocalScale));

        renderer.SetSprite("");
        Assert.Null(renderer.Sprite);

        renderer.DestroyNow();
        // The renderer is already destroyed, so the callback runs at once. The null noted here
        // means that both target and sprite were missing, as either name would have been recorded
        // otherwise.
        renderer.SetSprite("moon", (target, sprite) => delivered.Add(target?.Name ?? sprite?.Name));
        Assert.Equal([null], delivered);
        Assert.Empty(Logs.Failures);
    }

    [Fact]
    public void AnImageTakesTheNativeSizeOnlyWithANewSprite()
    {
        var image = owner.AddComponent<Image>();
        AutoImage.Set(image, "star", isSetSize: true, onEnd: null);
        FinishLoads();
        Assert.Equal(new(12, 7), image.Layout.Size);

        // A changed width makes a second resize visible. The sprite is the same, so the width must
        // stay 50 instead of returning to 12.
        image.Layout.Width = 50;
        AutoImage.Set(image, "star", isSetSize: true, onEnd: null);
        Assert.Equal(50, image.Layout.Width);
    }

    [Theory]
    [InlineData("nothing", "star")]
    [InlineData("overtake", "moon")]
    [InlineData("destroy the holder", null)]
    [InlineData("destroy the target", null)]
    public void AWaitingRoutineEndsWhateverBecomesOfItsLoad(string interference, string? shown)
    {
        var renderer = owner.AddComponent<SpriteRenderer>();
        var routine = AutoSpriteRenderer.SetAsync(renderer, "star");
        // The first MoveNext starts the load and reports that the routine is waiting; the
        // interference has to come after it.
        Assert.True(routine.MoveNext());

        if (interference == "overtake")
            AutoSpriteRenderer.Set(renderer, "moon");
        else if (interference == "destroy the holder")
            owner.GetComponent<AutoSpriteRenderer>()!.DestroyNow();
        else if (interference == "destroy the target")
            renderer.DestroyNow();
        FinishLoads();

        // A load that was overtaken or lost its holder or target delivers nothing, yet the routine
        // must still end, or whoever waits for it would wait forever.
        Assert.False(routine.MoveNext());
        Assert.Equal(shown, renderer.Sprite == Utility.GetEmptySprite() ? null : renderer.Sprite!.Name);
    }

    [Fact]
    public void BindersOfEveryKindShareAnObjectAndAnswerUnknownNamesWithNull()
    {
        var (source, animator) = (owner.AddComponent<AudioSource>(), owner.AddComponent<Animator>());
        var renderer = owner.AddComponent<MeshRenderer>();

        AutoAudioClip.Set(source, "click", Note);
        TextureAsset.Set(renderer, "sun", Note);
        Assert.Empty(delivered);
        // The same source gets a known name before the answer for the unknown one is out. That
        // answer still arrives as null, and it must not disturb the clip set here.
        AutoAudioClip.Set(source, "click.wav");
        // Takes a full path where its neighbours take short names; both forms must work.
        AutoAnimatorRAT.Set(animator, Bale + "Walk.controller");
        TextureAsset.Set(renderer, "moon", Note);
        FinishLoads();

        Assert.Equal([null, null, "moon"], delivered);
        Assert.Equal(("click", "Walk"), (source.Clip?.Name, animator.Controller?.Name));
        owner.Destroy();
        AssertAllIsGivenBack();
    }

    [Fact]
    public void AClipIsHeldByTheSourceThatTheCallbackChooses_OrByNobody()
    {
        var source = owner.AddComponent<AudioSource>();

        // The clip is loaded before anyone holds it. A callback that chooses no source or throws
        // must not leave its reference behind, so only the third call keeps one.
        AutoAudioClip.Set("click.wav", _ => null);
        AutoAudioClip.Set("click.wav", _ => throw new InvalidOperationException("faulty"));
        AutoAudioClip.Set("click.wav", _ => source);
        FinishLoads();
        // Choosing the source that already holds this clip must not add a second reference.
        AutoAudioClip.Set("click.wav", _ => source);

        Assert.Equal(1, ReferencesOn(Bale + "click.wav"));
        owner.Destroy();
        AssertAllIsGivenBack();
    }

    [Fact]
    public void TheCacheReleasesAHolderThatWasNeverActive()
    {
        Cache.isCreate = true;
        // Comes before the components are added, so the holder is never active in its whole life
        // and its release cannot depend on having been so.
        owner.SetActive(false);
        AutoSpriteRenderer.Set(owner.AddComponent<SpriteRenderer>(), "star");
        FinishLoads();

        owner.Destroy();

        AssertAllIsGivenBack();
    }

    private void Note(Component target, EngineObject? asset) => delivered.Add(asset?.Name);
}
