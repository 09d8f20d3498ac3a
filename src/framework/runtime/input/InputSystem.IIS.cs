/*
 * Sets out what an input source must answer, so that the static front door can forward to it
 * without naming the engine's input class. Reading is by polling; only the composition mode and
 * cursor position can be set.
 */
using Vendrask.Engine;

public static partial class InputSystem
{
    /// <summary>A source of input. "Down" and "Up" answers hold for one frame; positions are screen pixels.</summary>
    public interface IIS
    {
        bool touchSupported { get; }

        string inputString { get; }

        CompositionMode imeCompositionMode { get; set; }

        string compositionString { get; }

        bool mousePresent { get; }

        Vector3 mousePosition { get; }

        Vector2 mouseScrollDelta { get; }

        Vector2 compositionCursorPos { get; set; }

        bool GetKeyUp(Key key);

        bool GetKeyDown(Key key);

        int touchCount { get; }

        /// <summary>
        /// The index counts from 0 and must stay below touchCount, read in the same frame.
        /// </summary>
        Touch GetTouch(int index);

        bool GetMouseButtonDown(int button);

        bool GetMouseButtonUp(int button);

        bool GetMouseButton(int button);

        float GetAxisRaw(string axisName);

        bool GetButtonDown(string buttonName);
    }
}
