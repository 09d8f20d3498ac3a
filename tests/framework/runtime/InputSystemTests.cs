namespace Vendrask.Framework.Tests.Runtime;

public class InputSystemTests : FrameworkTest
{
    [Fact]
    public void PressesAndReleasesAreReportedInTheirOwnFrameOnly()
    {
        Engine.Send(InputEvent.Key(Key.Escape, down: true), InputEvent.Button(0, down: true, new Vector2(3, 4)));
        Assert.Equal("key down, button down, button held", State());
        Assert.Equal(new Vector3(3, 4, 0), InputSystem.mousePosition);
        Engine.Step();
        Assert.Equal("button held", State());
        Engine.Send(InputEvent.Key(Key.Escape, down: false), InputEvent.Button(0, down: false, default));
        Assert.Equal("key up, button up", State());
        Engine.Step();
        Assert.Equal("", State());
    }

    private static string State()
    {
        (bool Holds, string Name)[] answers =
        [
            (InputSystem.GetKeyDown(Key.Escape), "key down"),
            (InputSystem.GetKeyUp(Key.Escape), "key up"),
            (InputSystem.GetMouseButtonDown(0), "button down"),
            (InputSystem.GetMouseButton(0), "button held"),
            (InputSystem.GetMouseButtonUp(0), "button up"),
        ];
        return string.Join(", ", answers.Where(answer => answer.Holds).Select(answer => answer.Name));
    }
}
