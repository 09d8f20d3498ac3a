/*
 * Loads assets through RALoad and FontLoad by short name instead of full path. The tests settle
 * who owns the reference afterwards, when a callback is answered for a name that does not exist,
 * and which fonts can be found after FontLoad.Init.
 */
using BF;

namespace Vendrask.Framework.Tests.Resources;

public sealed class ShortNameLoadTests : AssetTest
{
    [Fact]
    public void ALentRequestIsTakenBackEvenFromAFaultyCallback_WhileAPlainOneIsTheCallers()
    {
        var path = AddAsset("Toy.prefab");
        Install();

        RALoad.LoadPrefab("Toy", _ => throw new InvalidOperationException("faulty"));
        RALoad.InstantiatePrefab("Toy.prefab", instance =>
        {
            instance!.Destroy();
            throw new InvalidOperationException("faulty");
        });
        RALoad.PreloadPrefab("Toy");
        // This plain load is the one whose reference stays with the caller. The lending calls
        // above must each return theirs, faulty callback or not, which leaves a count of one.
        RALoad.Load<SceneObject>("Toy", RALoad.PREFAB, fun: null);
        FinishLoads();

        Assert.Equal(1, ReferencesOn(path));
        Assert.Equal(["Load .prefab : Toy error!", "InstantiatePrefab:Toy.prefab error!"], Logs.Errors);
    }

    [Fact]
    public void AnUnknownNameIsAnsweredInTheNextFrame_AndAnEmptyOneNever()
    {
        var path = AddAsset("Toy.prefab");
        Install();
        List<object?> answers = [];

        // A full path is no short name, so this lookup fails although the asset exists; GetFullURL
        // below does accept it.
        RALoad.LoadPrefab(path, answers.Add);
        RALoad.TryLoadPrefab("Unknown", answers.Add);
        RALoad.InstantiatePrefab("Toy.v2", answers.Add);
        RALoad.LoadMat("", answers.Add);
        Assert.Empty(answers);
        Engine.Step();

        // Four calls give three answers: the empty name is logged but its callback stays silent.
        // TryLoadPrefab answers null without logging.
        Assert.Equal([null, null, null], answers);
        Assert.Equal(
            [$"group asset:{path} not find!", "group asset:Toy.v2 not find!", "Load<Material> name is null!"], Logs.Errors);
        Assert.True(RALoad.GetFullURL(path, RALoad.PREFAB, out var url) && url == path);
    }

    [Fact]
    public void FontsAreFoundByNameOnceLoaded_AndTheSecondOfANameIsRefused()
    {
        // Gold/Digits repeats the name Digits and causes the single exception expected below.
        foreach (var name in (string[])["Digits", "Gold/Digits", "Score"])
            Content.Write($"{FontLoad.imageFontRoot}{name}.fontsettings", "{}");
        // Lies outside the font folder, so Init must not pick it up.
        AddAsset("Elsewhere.fontsettings");
        Install();

        FontLoad.Init();
        Assert.Null(FontLoad.Get("Score"));
        FinishLoads();

        Assert.Equal(("Digits", "Score"), (FontLoad.Get("Digits")?.Name, FontLoad.Get("Score")?.Name));
        Assert.Null(FontLoad.Get("Elsewhere"));
        Assert.Single(Logs.Exceptions);
        FontLoad.Release();
        AssertAllIsGivenBack();
    }
}
