/*
 * Drives the dialog panel through clicks, keys and passing time, and checks which box is up and
 * which callbacks ran. The constructor loads the panel with no box queued; a test then queues
 * boxes, steps the engine and reads the result through View and the properties built on it.
 * Callbacks made by Answer write to the answers list, so its content shows both which of them ran
 * and in what order. One view serves the queued boxes in turn, which is why many tests check that
 * nothing of one box is left in the next.
 */
using BF;
using BF.Dialog;
using Vendrask.Engine.UI;

namespace Vendrask.Framework.Tests.UI;

public sealed class DialogTests : UITest
{
    private readonly UIDialogPanel dialogs;
    private readonly List<string?> answers = [];

    public DialogTests() => dialogs = Show<UIDialogPanel>(nameof(UIDialogPanel));

    /// <summary>
    /// Read afresh on each use, as are the controls below, so a test can go on using them after the
    /// next box has come up.
    /// </summary>
    private DialogBase View => dialogs.dialog;

    private DButton Ok => View.GetOkBtn()!;

    private DButton Cancel => View.Get<DButton>(DialogBase.CancelBtn)!;

    private DShowHide Close => View.Get<DShowHide>(DialogBase.CloseBtn)!;

    /// <summary>The title on screen; null while no box is up.</summary>
    private string? Title => dialogs.isVisible && View.root.IsActive ? View.Get<DText>(DialogBase.Title)!.text!.Value : null;

    /// <summary>
    /// Sorted by id, so the expected lists do not depend on the order in the hierarchy.
    /// </summary>
    private IEnumerable<string> ShownControls => View.GetComponentsInChildren<IDialogCtrl>().Select(ctrl => ctrl.oid).Order();

    [Fact]
    public void QueuedBoxesComeUpInTurnEachWithOnlyItsOwnControls()
    {
        Assert.Null(Title);
        dialogs.ShowDoubleBtn("一", "text", Answer("ok 1"), Answer("cancel 1"));
        dialogs.ShowSingleBtn("二", "text", "好", Answer("ok 2"), showCloseBtn: false);
        // Without further calls a custom box has the default title and a cross, but no text or
        // buttons.
        dialogs.ShowCustom();

        Engine.Step();
        // No captions were passed for this box, so the buttons carry the default ones.
        Assert.Equal(("一", "确定", "取消"), (Title, Ok.btnText, Cancel.btnText));
        Assert.Equal(["CancelBtn", "CloseBtn", "Content", "OkBtn", "Title"], ShownControls);

        Engine.Click(Cancel);
        Assert.Equal(("二", "好"), (Title, Ok.btnText));
        Assert.Equal(["Content", "OkBtn", "Title"], ShownControls);

        Engine.Click(Ok);
        Assert.Equal("提示", Title);
        Assert.Equal(["CloseBtn", "Title"], ShownControls);

        Engine.Click(Close);
        Assert.False(dialogs.isVisible);
        // The third box was closed by its cross, which adds no answer.
        Assert.Equal(["cancel 1", "ok 2"], answers);
        Assert.Empty(Logs.Failures.Concat(Engine.Errors));
    }

    [Fact]
    public void AClickFunctionReadsTheToggleAndCanKeepTheBoxOpen()
    {
        // The function's result decides whether the box closes. The toggle starts off, so the
        // first click returns false and the box stays; a click on the label turns it on, and the
        // next one returns true.
        dialogs.ShowCustom().SetToggle("同意", isOn: false).SetOkBtn(view => view.GetToggle()!.output is true, "好");

        Engine.Click(Ok);
        Assert.NotNull(Title);

        Engine.Click(View.GetToggle()!._text!);
        Engine.Click(Ok);
        Assert.Null(Title);
    }

    [Fact]
    public void TypedTextReachesTheCallerButNeitherTheLogNorTheNextBox()
    {
        // Fetched before any box is up, to have the template's own placeholder for comparison.
        // Both boxes use this same field object.
        var field = View.Get<DInputField>(DialogBase.InputField)!;
        var ownPlaceholder = field.placeholder!.Value;
        // The current text wins over the default when the box opens. The reset button then brings
        // back "星", and typing adds to it, which gives "星{secret}".
        var filled = new InputFieldData { currentText = "old", defaultText = "星", placeholderText = "名" };
        dialogs.ShowInputDialog("一", "", filled, answers.Add, null);
        dialogs.ShowInputDialog("二", "", new(), answers.Add, null);

        Engine.Step();
        Assert.Equal(("old", "名"), (field.output, field.placeholder.Value));
        Engine.Click(field.btn_reset!);
        Engine.Click(field);
        Engine.Type("{secret}");
        Engine.Click(Ok);

        Assert.Equal(["星{secret}"], answers);
        // The second box got empty data, so it must show an empty field and the template's
        // placeholder again.
        Assert.Equal(("二", "", ownPlaceholder), (Title, field.output, field.placeholder.Value));
        Assert.DoesNotContain(Logs.Texts, text => text.Contains("secret"));
    }

    [Fact]
    public void ALimitedButtonIsGreyAndDeafUntilItsCountdownIsOver()
    {
        // A delay of 0 means no countdown, so Cancel is usable at once while OK stays grey for
        // three seconds.
        dialogs.ShowDoubleBtnLimited("一", "", Answer("ok"), delayOK: 3, cancel: null, delayCancel: 0);
        Engine.Click(Ok);
        Assert.Equal((DButton.BtnState.Grey, DButton.BtnState.Normal), (Ok.btnState, Cancel.btnState));

        var labels = new List<string?>();
        // The label is read before each step, so the first one counts too. Distinct keeps the
        // order of first appearance, which turns 160 readings into the five stages; the run has to
        // outlast the countdown to reach the plain caption.
        for (var frame = 0; frame < 160; frame++, Engine.Step())
            labels.Add(Ok.btnText);
        Assert.Equal(["确定(3)", "确定(2)", "确定(1)", "确定(0)", "确定"], labels.Distinct());
        Assert.Empty(answers);

        Engine.Click(Ok);
        Assert.Equal(["ok"], answers);
    }

    [Fact]
    public void EnterPressesTheOkButtonOnlyWhenAClickWould()
    {
        // The three boxes give Enter a grey button, no OK button at all, and a usable one.
        dialogs.ShowDoubleBtnLimited("一", "", Answer("ok 1"), delayOK: 1, cancel: Answer("cancel 1"), delayCancel: 0);
        dialogs.ShowCustom();
        dialogs.ShowSingleBtn("三", "", Answer("ok 3"));
        Engine.Step();

        Engine.Press(Key.Return);
        Assert.Equal("一", Title);
        // Passes the delay of 1 second. Of the two presses that follow, the first answers box one
        // and the second finds no OK button in the custom box, which therefore stays.
        Engine.RunFor(1.2);
        Engine.Press(Key.Return);
        Engine.Press(Key.Return);
        Assert.Equal("提示", Title);

        Engine.Click(Close);
        Engine.Press(Key.Return);
        Assert.Null(Title);
        Assert.Equal(["ok 1", "ok 3"], answers);
    }

    [Fact]
    public void AFieldKeepsTheKeysItTakesFromTheBox()
    {
        dialogs.ShowInputDialog("一", "", new(), answers.Add, null);
        Engine.Click(View.Get<DInputField>(DialogBase.InputField)!);
        // Sends the key and its character separately, as a real keyboard does. The box must stay
        // open while the focused field takes the space; Enter, sent later, still reaches the OK
        // button.
        Engine.Send(InputEvent.Key(Key.Space, down: true), InputEvent.Typed(" "), InputEvent.Key(Key.Space, down: false));
        Assert.Equal("一", Title);

        Engine.Press(Key.Return);
        Assert.Equal([" "], answers);
    }

    [Fact]
    public void AnAutomaticButtonPressesItselfAndTheNextBoxCountsAfresh()
    {
        dialogs.ShowDoubleBtnAuto("一", "", Answer("first"), delayOK: 1, cancel: null, delayCancel: 0);
        dialogs.ShowDoubleBtnAuto("二", "", Answer("second"), delayOK: 2, cancel: null, delayCancel: 0);

        // At 0.9 of 1 second the button is still waiting, but in the normal state and not grey as
        // a limited one would be.
        Engine.RunFor(0.9);
        Assert.Equal(("一", DButton.BtnState.Normal), (Title, Ok.btnState));
        // At 1.2 seconds the first box has answered. The second shows its full 2, so its time runs
        // from its own appearance and not from when it was queued.
        Engine.RunFor(0.3);
        Assert.Equal(("二", "确定(2)"), (Title, Ok.btnText));
        Engine.RunFor(2);

        Assert.Equal(["first", "second"], answers);
        Assert.Null(Title);
    }

    [Fact]
    public void NewDataOnAButtonEndsItsCountdown()
    {
        dialogs.ShowDoubleBtnAuto("一", "", Answer("old"), delayOK: 1, cancel: null, delayCancel: 0);
        Engine.Step(5);

        // Replaces the button's data in the middle of the countdown. The run of 2 seconds outlasts
        // the old delay of 1, so an old timer still running would press either the old or the new
        // function.
        View.Set(DialogBase.OkBtn, BtnData.Create("好", delayTime: 0, autoInvoke: false, Data.Gen(Answer("new"))));
        Engine.RunFor(2);

        Assert.Equal(("一", "好"), (Title, Ok.btnText));
        Assert.Empty(answers);
    }

    [Fact]
    public void WithdrawnBoxesAreNeverShownNeverAnsweredAndLeaveNoBackdrop()
    {
        var early = dialogs.ShowSingleBtn("early", "", null);
        var counting = dialogs.ShowDoubleBtnAuto("counting", "", Answer("auto"), delayOK: 1, cancel: null, delayCancel: 0);
        var skipped = dialogs.ShowSingleBtn("skipped", "", null);
        dialogs.ShowSingleBtn("kept", "", null);
        var last = dialogs.ShowSingleBtn("last", "", null);
        // Keeps hold of the data objects for the last check, whatever Hide does to the variables
        // it receives by reference.
        Data[] withdrawn = [early, counting, skipped, last];

        // These three are withdrawn while still queued, at its start, middle and end; "counting"
        // is withdrawn later, while it is up and its timer runs.
        Data.Hide(ref early);
        Data.Hide(ref skipped);
        Data.Hide(ref last);
        Engine.Step();
        Assert.Equal("counting", Title);

        Data.Hide(ref counting);
        Engine.RunFor(2);
        Assert.Equal("kept", Title);

        Engine.Click(Ok);
        // Only "last" was queued behind this box, and it is withdrawn, so the whole panel has to
        // go.
        Assert.False(dialogs.isVisible);
        Assert.Empty(answers);
        // Withdrawn data must also let go of its parameters, among them the callbacks.
        Assert.All(withdrawn, data => Assert.Empty(data.param));
    }

    [Fact]
    public void ABoxThatItsOwnClickWithdrawsDoesNotTakeTheNextOneWithIt()
    {
        Data? first = null;
        // The variable is declared first because the callback captures it; it is filled long
        // before the click. The click then ends the box twice, through Hide and through the button
        // itself, and the second ending must not hit box two.
        first = dialogs.ShowSingleBtn("一", "", () => Data.Hide(ref first));
        dialogs.ShowSingleBtn("二", "", null);

        Engine.Click(Ok);

        Assert.Equal("二", Title);
    }

    [Theory]
    [InlineData(true, 0)]
    [InlineData(false, 1)]
    public void OnlyAModalBoxKeepsClicksFromAPanelEvenOneOpenedLater(bool isModal, int expectedClicks)
    {
        dialogs.ShowCustom().isModle = isModal;
        // The probe is opened after the dialog and its button lies beside the card. On the
        // dialog's own layer, it can be kept from the click just by the modal backdrop.
        var below = Show("Probe").Box(x: -600).With<Button>();
        below.SceneObject.Layer = dialogs.SceneObject.Layer;
        below.OnClick.Add(Answer("below"));

        Engine.Click(below);

        Assert.Equal(expectedClicks, answers.Count);
        Assert.NotNull(Title);
    }

    [Fact]
    public void AClickBesideTheCardClosesOnlyTheBoxThatAllowsIt()
    {
        dialogs.ShowSingleBtn("一", "text", null);
        dialogs.ShowSingleBtn("二", "text", null);
        Engine.Step();
        // Set once the box is up, and meant for that box alone: the same click beside the second
        // card must leave it open.
        View.isClickSpaceClose = true;

        Engine.Click(View.Get<DText>(DialogBase.Content)!);
        Assert.Equal("一", Title);
        Engine.Click(new Vector2(20, 20));
        Assert.Equal("二", Title);
        Engine.Click(new Vector2(20, 20));
        Assert.Equal("二", Title);
    }

    /// <summary>
    /// The rows are a box with a cross, one that closes on a click beside it, and one with neither,
    /// which stays. The key counts as handled in all three, and never presses OK.
    /// </summary>
    [Theory]
    [InlineData(true, false, null)]
    [InlineData(false, true, null)]
    [InlineData(false, false, "一")]
    public void TheBackKeyIsAlwaysTakenButClosesOnlyWhatThePlayerCould(bool hasCross, bool closesBeside, string? left)
    {
        dialogs.ShowSingleBtn("一", "", "好", Answer("ok"), hasCross);
        Engine.Step();
        View.isClickSpaceClose = closesBeside;

        Assert.True(dialogs.OnEscapeKey());

        Assert.Equal(left, Title);
        Assert.Empty(answers);
    }

    [Fact]
    public void AWrongKeyOrValueIsLoggedAndChangesNothing()
    {
        dialogs.ShowCustom();
        Engine.Step();

        // An unknown key still returns the view, so the chain goes on to the second mistake, a
        // number for a title that takes a string.
        View.Set("{Nope}", "text").Set(DialogBase.Title, 7);

        Assert.Equal(["Set Dialog flag:{Nope} not find!", "data:Int32 T:String"], Logs.Errors);
        Assert.Equal("提示", Title);
    }

    [Fact]
    public void APanelDestroyedWithBoxesLeftAnswersNoneAndCanBeLoadedAgain()
    {
        dialogs.ShowDoubleBtnAuto("一", "", Answer("first"), delayOK: 1, cancel: null, delayCancel: 0);
        dialogs.ShowDoubleBtnAuto("二", "", Answer("second"), delayOK: 1, cancel: null, delayCancel: 0);
        Engine.Step();

        dialogs.DestroySelf();
        Assert.Null(UI.dialogMgr);
        var successor = Show<UIDialogPanel>(nameof(UIDialogPanel));
        // Outlasts both delays of 1 second together, so a countdown surviving the old panel would
        // have left an answer.
        Engine.RunFor(3);

        Assert.Same(successor, UI.dialogMgr);
        Assert.Empty(answers);
        Assert.Empty(Logs.Failures.Concat(Engine.Errors));
    }

    private Action Answer(string answer) => () => answers.Add(answer);
}
