namespace Vendrask.Engine.Tests.Devices;

public sealed class InputTests : IDisposable
{
    private readonly TestEngine engine = new();

    public void Dispose() => engine.Dispose();

    [Fact]
    public void ABurstOfClicksIsSeenEdgeByEdgeAtItsOwnPositions()
    {
        Vector2[] points = [new(1, 1), new(2, 2)];
        foreach (var point in points)
        {
            Input.Post(InputEvent.Button(0, down: true, point));
            Input.Post(InputEvent.Button(0, down: false, point));
            Input.Post(InputEvent.Move(new(99, 99)));
        }

        var seen = Observe(5, () => (Input.WasButtonPressed(0), Input.WasButtonReleased(0), Input.PointerPosition.x));

        Assert.Equal([(true, false, 1), (false, true, 1), (true, false, 2), (false, true, 2), (false, false, 99)], seen);
    }

    [Fact]
    public void AKeysEdgesLastOneFrameEachAndARepeatIsNoPress()
    {
        foreach (var down in new[] { true, true, false })
            Input.Post(InputEvent.Key((Key)27, down));

        var seen = Observe(4, () => (Input.WasPressed(Key.Escape), Input.IsHeld(Key.Escape), Input.WasReleased(Key.Escape)));

        Assert.Equal([(true, true, false), (false, true, false), (false, false, true), (false, false, false)], seen);
    }

    [Fact]
    public void AKeyPressedAfterTypingIsNotSeenBeforeIt()
    {
        Input.Post(InputEvent.Typed("你"));
        Input.Post(InputEvent.Typed("好"));
        Input.Post(InputEvent.Key(Key.Backspace, down: true));

        Assert.Equal([("你好", false), ("", true)], Observe(2, () => (Input.TypedText, Input.WasPressed(Key.Backspace))));
    }

    private List<T> Observe<T>(int frames, Func<T> read) =>
    [
        .. Enumerable.Range(0, frames).Select(_ =>
        {
            engine.Step();
            return read();
        }),
    ];
}
