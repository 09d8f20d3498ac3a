/*
 * Pins down how events behave when their listeners change them during a call. The listeners write
 * to a shared list of calls, whose order shows who was reached and when, and the listener count
 * shows what remains registered. UIEvent is tested for how it joins its listeners' answers into
 * one result.
 */
using Vendrask.Engine.UI;

namespace Vendrask.Framework.Tests.UI;

public sealed class ActionEventTests : FrameworkTest
{
    private readonly ActionEvent<int> signal = new();
    private readonly List<string> calls = [];

    [Fact]
    public void ListenersMayBeAddedRemovedAndFailDuringACall()
    {
        AE<Action<int>>.Data? later = null;
        // Removes a listener that is still to come, adds a new one and throws. The removed one
        // must be skipped at once, the new one waits for the next call, and the exception goes to
        // the engine's errors without stopping the rest.
        signal.Add(_ =>
        {
            calls.Add($"removed {signal.Remove(later)}");
            signal.Add(value => calls.Add($"added {value}"));
            throw new InvalidOperationException();
        });
        later = signal.Add(_ => calls.Add("later"));
        signal.Add(value => calls.Add($"last {value}"));

        signal.Invoke(1);
        signal.Invoke(2);

        Assert.Equal(["removed True", "last 1", "removed False", "last 2", "added 2"], calls);
        // Left are this listener, "last" and one added per call; each call logged one error.
        Assert.Equal((4, 2), (signal.Count, Engine.Errors.Count()));
    }

    [Fact]
    public void ANestedCallDoesNotMakeTheOuterOneSkipAListener()
    {
        AE<Action<int>>.Data? once = null;
        once = signal.Add(_ =>
        {
            // Shrinks the list while the outer call stands on its first entry, then runs a whole
            // inner call, so a plain index would miss "a" on return.
            once!.disconnect();
            signal.Invoke(2);
        });
        signal.Add(value => calls.Add($"a{value}"));
        signal.Add(value => calls.Add($"b{value}"));

        signal.Invoke(1);

        Assert.Equal(["a2", "b2", "a1", "b1"], calls);
        Assert.Equal(2, signal.Count);
    }

    [Fact]
    public void OneVetoDecidesAPointerEventButAllListenersAreAsked()
    {
        var pointerEvent = new UIEvent();
        var veto = pointerEvent.Add((_, _) => false);
        pointerEvent.Add((target, _) => calls.Add(target.Name));

        // The second listener is recorded although the first has already decided the result.
        Assert.False(pointerEvent.Invoke(new SceneObject("first"), new PointerEvent()));
        veto.disconnect();
        Assert.True(pointerEvent.Invoke(new SceneObject("second"), new PointerEvent()));
        Assert.Equal(["first", "second"], calls);
    }
}
