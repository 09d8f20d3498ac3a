/*
 * Drives the controls through simulated pointer and keyboard input, as a user would, and checks
 * their state, their events and what they show. Tests build their controls on one shared screen,
 * then click, type or press keys through the engine. Handler errors are collected by the engine
 * and not thrown into the test, so Dispose asserts that there were none; a test here that provokes
 * an error would fail at its end.
 */
using Vendrask.Engine.UI;

namespace Vendrask.Engine.Tests.UI;

public sealed class ControlTests : IDisposable
{
    private readonly TestEngine engine = new();
    private readonly Canvas screen = Widgets.Screen();

    public void Dispose()
    {
        Assert.Empty(engine.Errors);
        engine.Dispose();
    }

    [Fact]
    public void AButtonShowsHoverAndPressAndIsDeafWhileItsGroupForbidsIt()
    {
        var clicks = 0;
        var group = screen.With<CanvasGroup>();
        var face = screen.Box();
        var button = face.With<Button>(button => button.OnClick.Add(() => clicks++));

        engine.Hover(button);
        // Gives the tint time to fade to its new colour. The pressed tint below is checked without
        // such a wait.
        engine.RunFor(0.2);
        Assert.Equal(button.HoverTint, face.Tint);
        engine.Send(InputEvent.Button(0, down: true, Input.PointerPosition));
        Assert.Equal(button.PressedTint, face.Tint);
        // The release still happens over the button, so it counts as the click; the pointer moves
        // away after it.
        engine.Send(InputEvent.Button(0, down: false, Input.PointerPosition), InputEvent.Move(Vector2.Zero));
        engine.RunFor(0.2);
        Assert.Equal(Color.White, face.Tint);

        group.Interactable = false;
        engine.Click(button);
        engine.RunFor(0.2);
        // The one click is the release above. The click under the forbidding group adds nothing.
        Assert.Equal((1, button.DisabledTint), (clicks, face.Tint));
    }

    [Fact]
    public void ACopyOfAButtonCallsItsOwnStoredListenersUntilTheyAreSwitchedOff()
    {
        var original = screen.Box(x: -200).With<Button>();
        // The target is a component on the button's own object, so cloning has to redirect it to
        // the copy's Counter. Otherwise the original would count the clicks.
        original.OnClick.StoredListeners.Add(new StoredListener { Target = original.With<Counter>(), Method = "Count" });
        original.OnClick.Add(() => Assert.Fail("Listeners added by code are not copied."));
        var copy = original.SceneObject.Clone(screen.Transform).GetComponent<Button>()!;
        // Moves the copy off the original, so that the click can hit just one of them.
        copy.Layout.AnchoredPosition = Vector2.Zero;

        engine.Click(copy);
        copy.OnClick.StoredListeners[0].IsOn = false;
        engine.Click(copy);

        Assert.Equal((0, 1), (original.GetComponent<Counter>()!.Calls, copy.GetComponent<Counter>()!.Calls));
    }

    [Fact]
    public void AGroupKeepsOneToggleOnUnlessItAllowsNone()
    {
        var group = screen.With<ToggleGroup>();
        var changes = new List<string>();
        Toggle Member(float x) => screen.Box(x).With<Toggle>(toggle =>
        {
            (toggle.Group, toggle.Checkmark) = (group, toggle.Box());
            toggle.OnChanged.Add(isOn => changes.Add($"{x} {isOn}"));
        });
        var (first, second) = (Member(0), Member(200));

        engine.Click(first);
        engine.Click(second);
        // Clicking the toggle that is on leaves it on and raises no event: the list below has no
        // entry for it.
        engine.Click(second);
        Assert.Equal([second], group.ActiveToggles);
        Assert.Equal((false, true), (first.Checkmark!.Enabled, second.Checkmark!.Enabled));

        group.AllowsNone = true;
        engine.Click(second);
        // The old toggle reports its switching off before the new one reports switching on.
        Assert.Equal(["0 True", "0 False", "200 True", "200 False"], changes);
    }

    [Fact]
    public void AnInputFieldTakesTextOnlyWhileFocusedAndEditsWholeCharacters()
    {
        var field = Field();
        var changes = new List<string>();
        field.OnChanged.Add(changes.Add);

        engine.Type("lost");
        engine.Click(field);
        // Focus alone does not hide the placeholder; the text is still empty.
        Assert.True(Input.IsEditingText && field.Placeholder!.Enabled);
        // The line break is dropped, and the whole input arrives as one change.
        engine.Type("a你😀\n好");
        engine.Press(Key.LeftArrow);
        // The caret stands before 好, so this removes the emoji, both of its UTF-16 units at once.
        engine.Press(Key.Backspace);
        engine.Press(Key.Home);
        // At the start of the text there is nothing to remove, and no change is reported.
        engine.Press(Key.Backspace);
        engine.Press(Key.Delete);
        engine.Click(Vector2.Zero);
        engine.Type("lost");

        Assert.Equal(["a你😀好", "a你好", "你好"], changes);
        Assert.Equal("你好", field.Label!.Value);
        Assert.False(Input.IsEditingText || field.Placeholder!.Enabled);
    }

    [Fact]
    public void AnInputFieldKeepsTheCaretOfALongTextInSightAndPutsItWhereTheUserClicks()
    {
        var field = Field();
        engine.Click(field);
        engine.Type("start of a text that is much too long for it, end");
        Assert.EndsWith("end", field.Label!.Value);
        // The label holds a part of the text cut to fit the field's width of 200, so its value
        // differs from the field's text.
        Assert.InRange(field.Label.PreferredWidth, 170, 200);

        engine.Press(Key.Home);
        Assert.StartsWith("start", field.Label.Value);

        field.SetTextSilently("你好");
        // The left edge lies 100 from the centre, and a Chinese character is about as wide as the
        // font size, so this click lands near the gap between the two.
        engine.Click(engine.CentreOf(field) + new Vector2(-100 + field.Label.FontSize, 0));
        engine.Send(InputEvent.Composing("men"));
        // Text being composed is shown at the caret but is not yet part of the field's text.
        // Typing then replaces it.
        Assert.Equal(("你好", "你men好"), (field.Text, field.Label.Value));
        engine.Type("们");
        Assert.Equal("你们好", field.Text);
    }

    [Fact]
    public void AnInputFieldThatWasHiddenWhileFocusedLetsGoAndCanBeFocusedAgain()
    {
        var field = Field();
        engine.Click(field);

        field.SceneObject.SetActive(false);
        // Focus must go with the deactivation itself, without a step in between.
        Assert.False(Input.IsEditingText);
        field.SceneObject.SetActive(true);
        engine.Click(field);
        engine.Type("x");

        Assert.Equal("x", field.Text);
    }

    [Fact]
    public void ADropdownOpensAboveItsNeighboursAndClosesOnAChoiceOrAClickElsewhere()
    {
        var dropdown = screen.Box(height: 40).With<Dropdown>(dropdown =>
        {
            dropdown.Caption = dropdown.AddText();
            dropdown.ItemTemplate = dropdown.Box(height: 40).With<Button>(item => item.AddText());
            // The template serves as the pattern for the items and must not show up itself.
            dropdown.ItemTemplate.SceneObject.SetActive(false);
            dropdown.Options = [new() { Text = "one" }, new() { Text = "two" }];
        });
        // Added after the dropdown, it would normally lie on top. The second item opens 80 below
        // the centre, in the same place, and must win the click.
        var coveringSecondItem = screen.Box(y: -80, height: 40);

        engine.Click(dropdown);
        engine.Click(coveringSecondItem);
        Assert.Equal((1, "two", false), (dropdown.SelectedIndex, dropdown.Caption!.Value, dropdown.IsOpen));

        engine.Click(dropdown);
        Assert.True(dropdown.IsOpen);
        engine.Click(Vector2.Zero);
        Assert.False(dropdown.IsOpen);
    }

    [Fact]
    public void AnImmediateButtonCountsPixelsFromTheTopAndNeedsNoEventSystem()
    {
        // Leaves no event system to deliver clicks, so the button has to read the input itself.
        EventDispatcher.Current!.DestroyNow();
        var prompt = new SceneObject().AddComponent<Prompt>();
        engine.Step();

        // Pointer positions count from the bottom, while the button spans 100 to 150 from the top.
        // The same number measured from the wrong edge must miss.
        engine.Click(new Vector2(50, 125));
        Assert.Equal(0, prompt.Clicks);
        engine.Click(new Vector2(50, Screen.Height - 125));
        Assert.Equal(1, prompt.Clicks);
        Assert.NotEmpty(engine.Renderer.Calls);

        prompt.SceneObject.Destroy();
        engine.Step(2);
        Assert.Empty(engine.Renderer.Calls);
    }

    [Fact]
    public void ControlsAtRestAllocateNothingEvenWhenHoveredAndFocused()
    {
        screen.Box(x: 300).With<Button>();
        screen.Box(x: -300).With<ScrollArea>(area => area.Content = area.Box().Layout);
        // The click leaves the pointer over the field and the caret in it.
        engine.Click(Field());
        engine.Type("text");

        Assert.Equal(0, Allocations.WhenWarm(() => engine.Step(), runs: 60));
    }

    private InputField Field() => screen.Box(width: 200, height: 40).With<InputField>(field =>
    {
        (field.Label, field.Placeholder) = (field.AddText(), field.AddText());
        field.Label.Alignment = TextAlignment.MiddleLeft;
    });

    private sealed class Counter : Script
    {
        public int Calls { get; private set; }

        /// <summary>
        /// Called through the name stored as a string, so renaming it would not fail until the test
        /// runs.
        /// </summary>
        public void Count() => Calls++;
    }

    private sealed class Prompt : ImmediateView
    {
        public int Clicks { get; private set; }

        protected override void OnDraw()
        {
            ImmediateUI.Label(new Rect(0, 0, 300, 50), "网络异常");
            if (ImmediateUI.Button(new Rect(0, 100, 200, 50), "OK"))
                Clicks++;
        }
    }
}
