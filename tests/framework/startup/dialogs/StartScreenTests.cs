using BF;

namespace Vendrask.Framework.Tests.Startup.Dialogs;

public class StartScreenTests : BootTest
{
    private readonly List<string> calls = [];

    [Fact]
    public void NothingStartsBeforeTheAgreementWhichIsRemembered()
    {
        Preferences.Delete(AgreementKey);
        LoadBootScene();
        Boot.onABServerInfoBegin = () => calls.Add("begun");
        var agreement = Boot.agreementDialog!;
        Engine.Step(2);
        Engine.Click(agreement.userAgreementBtn!);
        Engine.Click(agreement.privateBtn!);

        Assert.Empty(calls);
        Assert.Equal([new(agreement.userAgreementUrl), new Uri(agreement.privateUrl)], Engine.Display.OpenedPages);

        Engine.Click(agreement.confirmBtn!);

        Assert.Equal(["begun"], calls);
        Assert.Equal(1, Preferences.GetInt(AgreementKey));
    }

    [Fact]
    public void WithoutABrowserTheBoxGivesTheAddressToReadElsewhere()
    {
        Preferences.Delete(AgreementKey);
        LoadBootScene();
        Engine.Display.HasBrowser = false;
        var agreement = Boot.agreementDialog!;
        Engine.Step(2);
        Engine.Click(agreement.privateBtn!);

        Assert.True(IsBoxUp);
        var lines = Boot.dialog.content.Value.Split('\n');
        Assert.Equal(3, lines.Length);
        Assert.Equal((true, false, agreement.privateUrl), (Lang.FirstCN(lines[0]) >= 0, Lang.FirstCN(lines[1]) >= 0, lines[2]));
        Assert.Empty(Logs.Failures);

        Engine.Press(Key.Return);
        Assert.False(IsBoxUp);
        Assert.True(agreement.SceneObject.IsActive);
        Engine.Click(agreement.confirmBtn!);
        Assert.Equal(1, Preferences.GetInt(AgreementKey));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void DecliningTheAgreementQuits(bool byEscape)
    {
        Preferences.Delete(AgreementKey);
        LoadBootScene();
        Engine.Step(2);
        if (byEscape)
            Engine.Press(Key.Escape);
        else
            Engine.Click(Boot.agreementDialog!.cancelBtn!);

        Assert.True(Application.IsQuitting);
        Assert.False(Preferences.Has(AgreementKey));
    }

    [Theory]
    [InlineData(Key.Return)]
    [InlineData(Key.Space)]
    public void TheSubmitKeysAgreeAsTheConfirmButtonDoes(Key key)
    {
        Preferences.Delete(AgreementKey);
        LoadBootScene();
        Engine.Step(2);
        Engine.Press(key);

        Assert.Equal(1, Preferences.GetInt(AgreementKey));
        Assert.False(Boot.agreementDialog!.SceneObject.IsActive);
        Assert.False(Application.IsQuitting);
    }

    [Theory]
    [InlineData(Key.Return, "ok")]
    [InlineData(Key.Escape, "cancel")]
    public void EnterAndEscapePressTheBoxsButtonsThatAreShown(Key key, string answer)
    {
        var box = HoldStart().dialog;
        box.Show("title", null, "alone", () => calls.Add("alone"));
        Engine.Press(Key.Escape);
        Assert.True(IsBoxUp);

        box.Show("title", null, "ok", "cancel", () => calls.Add("ok"), () => calls.Add("cancel"));
        Engine.Press(key);

        Assert.False(IsBoxUp);
        Assert.Equal([answer], calls);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheBoxClosesOnTrueUnlessTheButtonHasShownAnotherMessage(bool byEnter)
    {
        var box = HoldStart().dialog;
        box.Show("title", null, "stay", "next", () => false, () =>
        {
            box.Show("title", "second", "close", () => calls.Add("closed"));
            return true;
        });
        Confirm(byEnter);
        Engine.Click(box.cannel);

        Assert.Equal("second", box.content.Value);
        Assert.False(box.cannel.SceneObject.IsActive);

        Confirm(byEnter);

        Assert.False(IsBoxUp);
        Assert.Equal(["closed"], calls);
    }

    [Theory]
    [InlineData(0.5f, 0.5f)]
    [InlineData(1.7f, 1)]
    [InlineData(float.NaN, 0)]
    public void TheBarAndItsMarkerStayOnTheTrack(float value, float share)
    {
        var bar = HoldStart().progress;
        Boot.UpdateSliderAndText(null, value, 0);

        var expected = 690 * share;
        Assert.Equal((expected, expected), (bar.progress!.Width, bar.target!.AnchoredPosition.x));
    }

    [Fact]
    public void OneNetworkPromptAnswersAllCallersInOrderEvenWhenOneFails()
    {
        HoldStart();
        StartInit.BeginNetCheck("first", "", "", () =>
        {
            Prompt("third");
            throw new InvalidOperationException();
        });
        Prompt("second");

        Assert.Equal("first", Boot.dialog.title.Value);

        PressOk();

        Assert.Equal(["second", "third"], calls);
        Assert.False(IsBoxUp);
    }

    [Fact]
    public void ARestartDropsTheWaitingCallersAndLaterPromptsStillShow()
    {
        LoadBootScene();
        RunUntil(() => App.my is not null);
        Prompt("before");

        Assert.True(IsBoxUp, "There is no dialog panel yet.");

        App.my!.BeginRestart();
        var old = Boot;
        RunUntil(() => Boot != old);
        Boot.isRealSDKCreateEnd = false;
        Prompt("after");
        PressOk();

        Assert.Equal(["after"], calls);
    }

    [Fact]
    public void TheStartScreenOutlastsAPromptInItsBox()
    {
        StartGame();
        Prompt("waiting");
        StartInit.Next();
        Engine.Step(3);
        PressOk();
        Engine.Step();

        Assert.Equal(["waiting"], calls);
        Assert.Null(StartInit.instance);
    }

    [Fact]
    public void TheDialogPanelTakesThePromptOnceItExists()
    {
        StartGame();
        StartInit.Next();
        var ui = App.my!.uiSystem!;
        ui.ShowPanel(nameof(UIDialogPanel), null);
        RunUntil(() => ui.dialogMgr is not null);

        foreach (var name in new[] { "first", "again" })
        {
            Prompt(name);
            Prompt("joined");
            Engine.RunFor(1);
            Engine.Click(ui.dialogMgr!.dialog.GetOkBtn()!.button!);
            Engine.RunFor(1);
        }

        Assert.Equal(["first", "joined", "again", "joined"], calls);
        Assert.Empty(Engine.Errors.Concat(Logs.Exceptions));
    }

    [Fact]
    public void WithNoBoxLeftThePromptIsDrawnBare()
    {
        HoldStart();
        Prompt("boxed");
        Boot.SceneObject.DestroyNow();
        Prompt("bare");
        Engine.Step(2);
        Engine.Click(new Vector2(Screen.Width / 2f, Screen.Height / 2f - 100));
        Engine.Step();

        Assert.Equal(["boxed", "bare"], calls);
        Assert.Null(SceneObject.Find("netcheckgui"));
    }

    private void Confirm(bool byEnter)
    {
        if (byEnter)
            Engine.Press(Key.Return);
        else
            PressOk();
    }

    private void Prompt(string name) => StartInit.BeginNetCheck(name, "message", "retry", () => calls.Add(name));

    private StartInit HoldStart()
    {
        LoadBootScene();
        Boot.isRealSDKCreateEnd = false;
        Engine.Step();
        return Boot;
    }
}
