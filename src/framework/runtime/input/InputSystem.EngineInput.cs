/*
 * Turns each question of the input interface into a read of the engine's static input state at the
 * moment of the call. It caches nothing and holds no fields, so two reads can differ once the
 * engine moves on, and every instance gives the same answers. Writes to the two settable
 * properties change the engine's own settings.
 */
using Vendrask.Engine;

public static partial class InputSystem
{
    /// <summary>Answers from the engine's <see cref="Input"/>.</summary>
    public class EngineInput : IIS
    {
        public bool touchSupported => Input.HasTouchScreen;

        public string inputString => Input.TypedText;

        public CompositionMode imeCompositionMode
        {
            get => Input.CompositionMode;
            set => Input.CompositionMode = value;
        }

        public string compositionString => Input.CompositionText;

        public bool mousePresent => Input.HasMouse;

        /// <summary>
        /// Widens the flat pointer position with a zero depth: a pointer at (640, 360) comes back
        /// as (640, 360, 0).
        /// </summary>
        public Vector3 mousePosition => new(Input.PointerPosition.x, Input.PointerPosition.y, 0);

        public Vector2 mouseScrollDelta => Input.ScrollDelta;

        public Vector2 compositionCursorPos
        {
            get => Input.CompositionCursor;
            set => Input.CompositionCursor = value;
        }

        public bool GetKeyUp(Key key) => Input.WasReleased(key);

        public bool GetKeyDown(Key key) => Input.WasPressed(key);

        public int touchCount => Input.Touches.Count;

        public Touch GetTouch(int index) => Input.Touches[index];

        public bool GetMouseButtonDown(int button) => Input.WasButtonPressed(button);

        public bool GetMouseButtonUp(int button) => Input.WasButtonReleased(button);

        public bool GetMouseButton(int button) => Input.IsButtonHeld(button);

        public float GetAxisRaw(string axisName) => Input.GetAxis(axisName);

        public bool GetButtonDown(string buttonName) => Input.WasActionPressed(buttonName);
    }
}
