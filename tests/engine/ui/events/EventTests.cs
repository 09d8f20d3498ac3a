/*
 * Checks which object receives a pointer event and in what order handlers hear of it. Listen
 * attaches a recorder to an object, and its entries go to the shared heard list, so a comparison
 * shows receiver and order together. Input is sent through the engine to the current
 * EventDispatcher, while the raycast tests call Raycaster directly. The private classes at the end
 * record events or replace part of the event system.
 */
using Vendrask.Engine.UI;

namespace Vendrask.Engine.Tests.UI;

public sealed class EventTests : IDisposable
{
    private readonly TestEngine engine = new();
    private readonly Canvas screen = Widgets.Screen();
    private readonly List<string> heard = [];

    public void Dispose() => engine.Dispose();

    [Fact]
    public void AClickBubblesToTheNearestEnabledHandlerAndNoFurther()
    {
        var outer = Listen(screen.Box(), "outer");
        var inner = Listen(outer.Box(), "inner");
        var leaf = inner.Box();

        engine.Click(leaf);
        inner.Enabled = false;
        engine.Click(leaf);

        // The nearest enabled handler takes the whole click. Once inner is disabled, the same
        // click on the leaf goes on to outer.
        Assert.Equal(["inner down", "inner up", "inner click", "outer down", "outer up", "outer click"], heard);
    }

    [Fact]
    public void APressThatEndsOnAnotherHandlerIsNoClick()
    {
        var left = Listen(screen.Box(), "left");
        Listen(screen.Box(x: 200), "right");

        engine.Drag(left, new Vector2(200, 0));

        // The handler that was pressed also hears the release, although the pointer is over the
        // other one by then.
        Assert.Equal(["left down", "left up"], heard);
    }

    [Theory]
    [InlineData(5, "item down, item up, item click")]
    [InlineData(30, "item down, item up, begin, dragged 30")]
    public void ADragBeyondTheThresholdCancelsTheClickAndLosesNoDistance(float pixels, string expected)
    {
        var list = screen.Box().With<Dragged>(dragged => dragged.Heard = heard.Add);

        // The press lands on the item, but the drag goes to the list above it. With 30 pixels the
        // item's press ends first, without a click, and the distance still includes the pixels
        // spent reaching the threshold.
        engine.Drag(Listen(list.Box(), "item"), new Vector2(pixels, 0));

        Assert.Equal(expected, string.Join(", ", heard));
    }

    [Fact]
    public void TheTopmostGraphicWinsByDepthThenCanvasOrderThenCamera()
    {
        string Topmost() => Raycaster.FindTopmost(new PointerEvent { Position = engine.CentreOf(screen) }).Object!.Name;

        screen.Box().Name = "first";
        screen.Box().Name = "second";
        // It lies on top but is no raycast target, so "second" is found below it.
        screen.Box().IsRaycastTarget = false;
        Assert.Equal("second", Topmost());

        var other = Widgets.Screen();
        other.Box().Name = "other";
        other.SortingOrder = -1;
        Assert.Equal("second", Topmost());
        other.SortingOrder = 1;
        Assert.Equal("other", Topmost());

        // A canvas drawn over the screen beats one shown through a camera, whatever their sorting
        // orders.
        ShowThroughCamera(other, depth: 5);
        Assert.Equal("second", Topmost());
        ShowThroughCamera(screen, depth: 4);
        Assert.Equal("other", Topmost());
        // Between two camera canvases the camera's depth decides, 4 against 3, although the other
        // canvas still has the higher sorting order.
        other.Camera!.Depth = 3;
        Assert.Equal("second", Topmost());
        // A canvas whose camera is off can no longer be hit.
        screen.Camera!.Enabled = false;
        Assert.Equal("other", Topmost());
    }

    [Fact]
    public void WithTwoEventSystemsTheNewerDeliversAClickOnceAndTheOlderTakesOverAgain()
    {
        var target = Listen(screen.Box(), "box");
        // This one dispatches a further time in LateUpdate, so a click handled once per dispatch
        // would be heard twice.
        var newer = new SceneObject().AddComponent<SteppedTwice>();

        engine.Click(target);
        Assert.Same(newer, EventDispatcher.Current);
        // With the newer one gone, the older must become current again for the second click to
        // arrive.
        newer.DestroyNow();
        engine.Click(target);

        Assert.Equal(["box down", "box up", "box click", "box down", "box up", "box click"], heard);
    }

    [Fact]
    public void AHandlerThatFailsOrDestroysTheInterfaceDoesNotDisturbTheEventSystem()
    {
        var button = screen.Box().With<Button>(button => button.OnClick.Add(() => throw new InvalidOperationException("bad")));
        Listen(button, "neighbour");
        // Destroys its own object in the middle of its click, while the event is still being
        // delivered.
        var doomed = screen.Box(x: 200).With<Button>(button => button.OnClick.Add(button.SceneObject.DestroyNow));

        engine.Click(doomed);
        engine.Click(button);

        Assert.Contains("neighbour click", heard);
        // A single error also means that the destroyed button caused none.
        Assert.Contains("bad", Assert.Single(engine.Errors));
    }

    [Fact]
    public void AReplacedInputSourceDecidesWhereThePointerIs()
    {
        Listen(screen.Box(), "box");
        var module = EventDispatcher.Current!.With<PointerInputModule>();
        module.Source = module.With<Pinned>(source => source.Point = new Vector2(Screen.Width, Screen.Height) / 2);
        engine.Step();

        engine.Click(Vector2.Zero);

        // The click was aimed at the corner, but the source reports the centre, where the box is.
        Assert.Contains("box click", heard);
    }

    [Fact]
    public void ARaycastOverAThousandGraphicsAllocatesNothing()
    {
        ShowThroughCamera(screen, depth: 0);
        for (var i = 0; i < 1000; i++)
            screen.Box(x: i % 100, y: i / 100).Name = $"{i}";
        var pointer = new PointerEvent { Position = engine.CentreOf(screen) + new Vector2(0.5f, 0) };

        // The boxes are 100 wide and shifted by i % 100, so the point at 0.5 lies in those shifted
        // by up to 50. The last of these is 950. The half pixel keeps the point off an edge.
        Assert.Equal("950", Raycaster.FindTopmost(pointer).Object!.Name);
        Assert.Equal(0, Allocations.WhenWarm(() => Raycaster.FindTopmost(pointer)));
    }

    private static void ShowThroughCamera(Canvas canvas, float depth)
    {
        canvas.Camera = new SceneObject().AddComponent<Camera>();
        canvas.Camera.Depth = depth;
        canvas.Mode = CanvasMode.Camera;
    }

    /// <summary>
    /// Returns the listener, so that further boxes can be placed under the same object.
    /// </summary>
    private Listener Listen(Component target, string name) =>
        target.With<Listener>(listener => listener.Heard = what => heard.Add($"{name} {what}"));

    private sealed class Listener : Script, IPressHandler, IClickHandler
    {
        public Action<string>? Heard { get; set; }

        public void OnPressBegin(PointerEvent pointer) => Heard?.Invoke("down");

        public void OnPressEnd(PointerEvent pointer) => Heard?.Invoke("up");

        public void OnClicked(PointerEvent pointer) => Heard?.Invoke("click");
    }

    private sealed class Dragged : Script, IDragHandler
    {
        private float distance;

        public Action<string>? Heard { get; set; }

        public void OnDragBegin(PointerEvent pointer) => Heard?.Invoke("begin");

        /// <summary>
        /// Adds up the steps, so that a first delta without the threshold distance would show in
        /// the total.
        /// </summary>
        public void OnDrag(PointerEvent pointer) => distance += pointer.Delta.x;

        public void OnDragEnd(PointerEvent pointer) => Heard?.Invoke($"dragged {distance}");
    }

    private sealed class SteppedTwice : EventDispatcher
    {
        protected override void LateUpdate() => Dispatch();
    }

    private sealed class Pinned : InputSource
    {
        public Vector2 Point { get; set; }

        public override Vector2 PointerPosition => Point;
    }
}
