/*
 * Checks what UIResourcesCheck shows and asks while an update runs. The constructor builds a start
 * screen and a dialog from bare parts. ShownAt runs an update until it waits at a given step and
 * hands it to OnShowUI. The test then reads the texts, answers with OnOkBtnClick or lets Finish
 * carry the run on.
 */
using BF;
using Vendrask.Engine.UI;
using Step = BF.VersionUpdate.Step;

namespace Vendrask.Framework.Tests.Startup.Update;

public sealed class UpdateScreenTests : UpdateTest
{
    /// <summary>
    /// This is 2097152 bytes, shown as 2.00m, and the smallest size that asks: one byte less goes
    /// on without a question.
    /// </summary>
    private const int Large = 2 << 20;

    private readonly StartInit screen;
    private readonly StartInit.UIResourcesCheck check;

    /// <summary>The start screen stays inactive, so that no start sequence runs beside the test's own update.</summary>
    public UpdateScreenTests()
    {
        var root = new SceneObject("Start");
        root.SetActive(false);
        T Part<T>() where T : Component, new() => new SceneObject(typeof(T).Name, root.Transform).AddComponent<T>();

        screen = root.AddComponent<StartInit>();
        (screen.text, screen.progress) = (Part<Text>(), Part<LoginProgress>());
        var layouts = Part<StateRoot>();
        screen.dialog = new() { root = layouts.SceneObject, sr = layouts };
        (screen.dialog.title, screen.dialog.content, screen.dialog.okText) = (Part<Text>(), Part<Text>(), Part<Text>());
        screen.dialog.Hide();
        check = new(screen);
    }

    [Theory]
    [InlineData(NetworkKind.Carrier, Large, false, true)]
    [InlineData(NetworkKind.Carrier, Large - 1, false, false)]
    [InlineData(NetworkKind.Carrier, Large, true, false)]
    [InlineData(NetworkKind.Local, Large, false, false)]
    public void OnlyALargeDownloadOnMobileDataWaitsForThePlayer(NetworkKind network, int size, bool isQuiet, bool asks)
    {
        Engine.Device.Facts = new() { Network = network };
        (Info.isQuietUpdate, Info.mobileContent) = (isQuiet, "about {0}");
        // Only the declared size is changed, so no large file has to be served.
        Offer("1.0.1", zipped: false).size = size;

        var update = ShownAt(Step.DownPatching);

        Assert.Equal((asks, !asks), (screen.dialog.isVisable, update.isContinue));
        Assert.Equal(asks ? "about 2.00m" : "", screen.dialog.content.Value);
        screen.dialog.OnOkBtnClick();
        Assert.Equal((false, true), (screen.dialog.isVisable, update.isContinue));
        Finish(update);
    }

    /// <summary>
    /// With 0 of 512 bytes loaded the bar is at 0.3, so {3} gives 30.00. A format that can't be
    /// filled in is shown as it stands, and a missing one as an empty text.
    /// </summary>
    [Theory]
    [InlineData("{0}/{1} {3}%", "0 b/512 b 30.00%")]
    [InlineData("broken {7", "broken {7")]
    [InlineData(null, "")]
    public void TheDownloadIsShownInTheServersWordsWhateverTheyAre(string? format, string shown)
    {
        Info.resContent = format;
        Offer("1.0.1", zipped: false).size = 512;

        var update = ShownAt(Step.DownPatching);
        check.OnShowUI(update);

        Assert.Equal((shown, 0.3f), (screen.text.Value, screen.progress.GetValue()));
        Finish(update);
    }

    [Theory]
    [InlineData(false, "installing 1/1")]
    [InlineData(true, "")]
    public void AQuietUpdateShowsNothingButIsStillNoticed(bool isQuiet, string shown)
    {
        (Info.isQuietUpdate, Info.instalContent) = (isQuiet, "installing {0}/{1}");
        Offer("1.0.1", zipped: false);

        check.OnShowUI(Finish());

        // The quiet run leaves the text empty, but isUpdateRes still tells that resources were
        // changed.
        Assert.Equal((shown, true), (screen.text.Value, check.isUpdateRes));
    }

    /// <summary>
    /// A size of zero gives 0 instead of a division by zero, and 5 of 4 is held at 1.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(1, 4, 0.25f)]
    [InlineData(5, 4, 1)]
    public void ABarStaysWithinItsEnds(long current, long size, float progress) =>
        Assert.Equal(progress, new VersionUpdate.DecormpressInfo { current = current, size = size }.progress);

    [Fact]
    public void ARetryThatFailsAtTheSameStepAsksAgain()
    {
        (Program.version, Info.isInstallApk) = (new(2, 0, 0), true);
        // The retry is paused and has an error action, so OnRepeatTask asks the player, and OK
        // closes that question.
        var retry = new DTATask(() => new VersionUpdate_Pack(""), _ => { }, null) { isRun = false };
        Finish(ShownAt(Step.ShowProgramUrl));

        check.OnRepeatTask(retry);
        screen.dialog.OnOkBtnClick();
        Assert.False(screen.dialog.isVisable);

        // The new run waits at the step where the first one already asked, and the dialog has to
        // open again all the same.
        ShownAt(Step.ShowProgramUrl);
        Assert.Equal((true, Info.programContent), (screen.dialog.isVisable, screen.dialog.content.Value));
    }

    private VersionUpdate ShownAt(Step step)
    {
        var update = new VersionUpdate_Pack("channel");
        // isContinue is left alone, so the run is still waiting at the step when it is shown.
        Engine.RunUntil(() => update.CurrentStep == step);
        check.OnShowUI(update);
        return update;
    }
}
