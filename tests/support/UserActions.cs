using Vendrask.Engine;
using Vendrask.Engine.UI;

namespace Vendrask.Testing;

/// <summary>
/// What a user does to the interface. Each action posts real input and runs frames until it has been handled, so it reaches
/// its target only if the event system agrees that nothing covers it.
/// </summary>
public static class UserActions
{
    extension(TestEngine engine)
    {
        public void Hover(Component target) => engine.Send(InputEvent.Move(engine.CentreOf(target)));

        public void Click(Component target) => engine.Click(engine.CentreOf(target));

        /// <summary>Presses at the target's centre, moves by <paramref name="pixels"/> in even steps, and lets go.</summary>
        public void Drag(Component target, Vector2 pixels, int frames = 5)
        {
            var from = engine.CentreOf(target);
            engine.Send(InputEvent.Button(0, down: true, from));
            for (var i = 1; i <= frames; i++)
                engine.Send(InputEvent.Move(from + pixels * i / frames));
            engine.Send(InputEvent.Button(0, down: false, from + pixels));
        }

        /// <summary>Turns the wheel over the target; away from the user is positive.</summary>
        public void Scroll(Component target, float notches) =>
            engine.Send(InputEvent.Move(engine.CentreOf(target)), InputEvent.Scroll(new Vector2(0, notches)));

        /// <summary>Types into whatever has the focus.</summary>
        public void Type(string text) => engine.Send(InputEvent.Typed(text));

        /// <summary>
        /// The screen point of the middle of a rectangle. Runs a frame first, since only what is drawn can be hit.
        /// </summary>
        public Vector2 CentreOf(Component target)
        {
            engine.Step();
            var centre = target.Transform.Layout?.Rect.Center ?? Vector2.Zero;
            var point = target.Transform.ToWorldPoint(new Vector3(centre.x, centre.y, 0));
            if (target.GetComponentInParent<Canvas>() is { IsOverlay: false, Camera: { } camera })
                point = camera.WorldToScreen(point);
            return new Vector2(point.x, point.y);
        }
    }
}
