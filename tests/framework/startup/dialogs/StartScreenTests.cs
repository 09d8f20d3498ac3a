using BF;

namespace Vendrask.Framework.Tests.Startup.Dialogs;

public class StartScreenTests : BootTest
{
    private readonly List<string> calls = [];

    [Fact]
    public void Nothing_starts_before_the_agreement_which_is_remembered()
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
    public void Declining_the_agreement_quits()
    {
        Preferences.Delete(AgreementKey);
        LoadBootScene();
        Engine.Step(2);
        Engine.Click(Boot.agreementDialog!.cancelBtn!);

        Assert.True(Application.IsQuitting);
        Assert.False(Preferences.Has(AgreementKey));
    }

    [Fact]
    public void The_box_closes_on_true_unless_the_button_has_shown_another_message()
    {
        var box = HoldStart().dialog;
        box.Show("title", null, "stay", "next", () => false, () =>
        {
            box.Show("title", "second", "close", () => calls.Add("closed"));
            return true;
        });
        PressOk();
        Engine.Click(box.cannel);

        Assert.Equal("second", box.content.Value);
        Assert.False(box.cannel.SceneObject.IsActive);

        PressOk();

        Assert.False(IsBoxUp);
        Assert.Equal(["closed"], calls);
    }

    [Theory]
    [InlineData(0.5f, 0.5f)]
    [InlineData(1.7f, 1)]
    [InlineData(float.NaN, 0)]
    public void The_bar_and_its_marker_stay_on_the_track(float value, float share)
    {
        var bar = HoldStart().progress;
        Boot.UpdateSliderAndText(null, value, 0);

        var expected = 690 * share;
        Assert.Equal((expected, expected), (bar.progress!.Width, bar.target!.AnchoredPosition.x));
    }

    [Fact]
    public void One_network_prompt_answers_all_callers_in_order_even_when_one_fails()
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
    public void A_restart_drops_the_waiting_callers_and_later_prompts_still_show()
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
    public void The_start_screen_outlasts_a_prompt_in_its_box()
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
    public void The_dialog_panel_takes_the_prompt_once_it_exists()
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
    public void With_no_box_left_the_prompt_is_drawn_bare()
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

    private void Prompt(string name) => StartInit.BeginNetCheck(name, "message", "retry", () => calls.Add(name));

    private StartInit HoldStart()
    {
        LoadBootScene();
        Boot.isRealSDKCreateEnd = false;
        Engine.Step();
        return Boot;
    }
}
