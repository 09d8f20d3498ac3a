/*
 * Covers StateRoot, which applies the elements of its current state and reports changes, and the
 * two toggles that keep one selection among several roots. Roots are built in code, except in the
 * last test, which loads one from a handwritten prefab. Callbacks append to heard, so the tests
 * compare the order and number of notifications as well as the resulting states. Clicks go through
 * the engine to the button that each root listens to.
 */
using BF;
using Vendrask.Engine.UI;
using static Vendrask.Framework.Tests.UI.StateValues;

namespace Vendrask.Framework.Tests.UI;

public sealed class StateRootTests : FrameworkTest
{
    private readonly Canvas screen = Widgets.Screen();
    private readonly List<string> heard = [];

    [Fact]
    public void OnlyARealChangeOfCurrentStateSwitchesWhileSetCurrentStateAlwaysApplies()
    {
        var lamp = new SceneObject();
        var root = screen.Box().WithStates(2, Element(5, lamp, Flag(false), Flag(true)));
        root.onStateChange.Add(() => heard.Add(root.CurrentStateName));

        // The root already stands at 0, so the assignment does nothing and the lamp stays on,
        // although state 0 would turn it off. SetCurrentState with the same index does apply it.
        root.CurrentState = 0;
        Assert.True(lamp.IsActive);
        root.SetCurrentState(0, notify: true);
        Assert.False(lamp.IsActive);
        // Applies by name and without notifying, so heard keeps only the "0" from before.
        root.SetCurrentState("1", notify: false);
        Assert.True(lamp.IsActive);

        Assert.Equal(["0"], heard);
    }

    [Fact]
    public void SteppingStopsOrWrapsAtTheEndsAndOnlyABadIndexIsLogged()
    {
        var root = screen.Box().WithStates(3);

        Assert.False(root.FrontState());
        // Wraps from 0 back to 2, the last of three states.
        root.SetFrontStateWithLoop(notify: false);
        // Each call must return false for the next one to run, so all three are tried. Only the
        // index 3 is logged; the end of the list and the unknown name are not.
        Assert.False(root.NextState() || root.SetCurrentState("none", true) || root.SetCurrentState(3, true));
        Assert.Equal(2, root.CurrentState);
        root.SetNextStateWithLoop(notify: false);

        Assert.Equal(0, root.CurrentState);
        Assert.Equal(["StateRoot:Box 3 count:3"], Logs.Errors);
    }

    [Fact]
    public void ACopyAppliesItsStateAtTheStartAndStepsOnceForEachClickOfItsOwnButton()
    {
        var original = Member(x: -200, states: 2);
        (original.isClickSwitchState, original.isSetStart) = (true, true);
        // The copy must listen to its own button and not to the original's. Listeners added before
        // the first frame still hear the state that isSetStart applies.
        var root = original.SceneObject.Clone(screen.Transform).GetComponent<StateRoot>()!;
        root.Transform.LocalPosition = Vector3.Zero;
        root.onStateChange.Add(() => heard.Add($"state {root.StateIndex}"));
        root.onClick.Add(() => heard.Add("click"));

        Engine.Click(root);
        Engine.Click(root);
        // Detaches the button, so the third click adds nothing to heard.
        root.uCurrentButton = null;
        Engine.Click(root);

        Assert.Equal(["state 0", "state 1", "click", "state 0", "click"], heard);
    }

    /// <summary>
    /// "change 0" is the initial selection, made after the handlers are set. Clicking member 1
    /// gives click, ask, change. Clicking it again gives only the click, or, where unselecting is
    /// allowed, also the question and a change to -1 for no selection. Member 2 is always vetoed,
    /// so its trace stops at "ask 2".
    /// </summary>
    [Theory]
    [InlineData(false, "change 0, click 1, ask 1, change 1, click 1, click 2, ask 2")]
    [InlineData(true, "change 0, click 1, ask 1, change 1, click 1, ask 1, change -1, click 2, ask 2")]
    public void AToggleSelectsOnAClickUnlessItIsVetoed(bool canUnselect, string expected)
    {
        var toggle = screen.With<StateToggle>();
        toggle.canUnselect = canUnselect;
        toggle.AddRangeStateRoots([Member(-200), Member(0), Member(200)]);
        toggle.OnToggleClick = (_, index) => heard.Add($"click {index}");
        toggle.OnSelectChange = (_, index) => heard.Add($"change {index}");
        toggle.OnPreChange = (_, index) =>
        {
            heard.Add($"ask {index}");
            return index != 2;
        };

        Engine.Click(toggle.list[1]);
        Engine.Click(toggle.list[1]);
        Engine.Click(toggle.list[2]);

        Assert.Equal(expected, string.Join(", ", heard));
        // Where unselecting is allowed, the second click put member 1 back to state 0; otherwise
        // it stays in state 1.
        Assert.Equal([0, canUnselect ? 0 : 1, 0], toggle.list.Select(root => root.StateIndex));
    }

    [Fact]
    public void MembersBehindARemovedOneStillSelectThemselvesAndAClearedToggleHearsNothing()
    {
        var (first, second) = (Member(0), Member(200));
        var toggle = screen.With<StateToggle>(toggle => (toggle.list, toggle.startSetUp) = ([first, second], false));
        Engine.Step();

        // Moves the second root from index 1 to 0, so a click must select the root itself and not
        // a position remembered from before. The removed root no longer takes part.
        toggle.RemoveStateRoot(first);
        Engine.Click(second);
        Engine.Click(first);
        Assert.Same(second, toggle.SelectObj);

        // Puts the selected root back to state 0, and the click that follows must not select it
        // again.
        toggle.Clear();
        Engine.Click(second);
        Assert.Equal((0, 0), (first.StateIndex, second.StateIndex));
    }

    [Fact]
    public void APlainToggleReportsOnlyNewSelections()
    {
        // This toggle is a plain object, so Init has to be called by hand. The handler is set
        // before it, yet neither the initial selection, the repeated click nor the clearing is
        // reported.
        var toggle = new StateToggleInfo { list = [Member(0), Member(200)] };
        toggle.OnSelectChange = (_, index) => heard.Add($"{index}");
        toggle.Init();

        Engine.Click(toggle.list[1]);
        Engine.Click(toggle.list[1]);
        toggle.SelectObj = null;

        Assert.Equal(["1"], heard);
        Assert.Equal(-1, toggle.Select);
    }

    [Fact]
    public void ARootWrittenByHandSwitchesOnAClickAndCallsItsStoredListener()
    {
        // Makes the component types of this assembly known by name; it has to come before the
        // prefab that uses them.
        ContentTypes.Add(typeof(StateRoot).Assembly);
        // In the prefab "." names the root object, "Lamp" a child and ".:Image" a component on the
        // root. A click goes from "off" to "on", which lights the lamp and blackens the image, and
        // the stored listener destroys the other child, leaving one.
        var bundle = Bundle.Load(new BundleWriter().Add("Switch.prefab", """
            {
              "Image": {}, "Button": {},
              "StateRoot": {
                "states": [["off"], ["on"]], "uButton": ".", "isClickSwitchState": true,
                "elements": [
                  { "type_key": 5, "target": "Lamp", "stateData": [{ "type": 0 }, { "type": 64 }] },
                  { "type_key": 18, "target": ".:Image", "stateData": [{}, { "type": 7, "data": [0, 0, 0, 255] }] },
                ],
                "onStateChange": [{ "target": "Doomed", "method": "Destroy" }],
              },
              "/Lamp": { "active": false },
              "/Doomed": {},
            }
            """).ToArray())!;
        var root = bundle.LoadAsset<SceneObject>("Switch.prefab")!.Clone(screen.Transform).GetComponent<StateRoot>()!;

        Engine.Click(root);

        Assert.Equal(("on", Color.Black), (root.CurrentStateName, root.GetComponent<Image>()!.Color));
        Assert.Equal((1, true), (root.Transform.ChildCount, root.Transform.Find("Lamp")!.SceneObject.IsActive));
    }

    /// <summary>
    /// The button is added first because WithStates looks for one on the owner and connects the
    /// root to it.
    /// </summary>
    private StateRoot Member(float x, int states = 2) => screen.Box(x).With<Button>().WithStates(states);
}
