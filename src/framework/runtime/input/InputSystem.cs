/*
 * Gives callers static access to input while one object behind it supplies the answers. Each
 * member hands its arguments to the same-named member of that object and returns the result
 * unchanged, so no checks, caching or conversion happen here. A new question therefore needs a
 * member in the interface, in the engine-backed source and here.
 */
using Vendrask.Engine;

/// <summary>The door through which the framework and the logic ask about this frame's input. Main thread only.</summary>
public static partial class InputSystem
{
    /// <summary>
    /// Typed as the interface, so this line alone decides which source answers. It is created once
    /// and cannot be swapped while the program runs.
    /// </summary>
    private static readonly IIS iis = new EngineInput();

    public static bool touchSupported => iis.touchSupported;

    public static string inputString => iis.inputString;

    public static CompositionMode imeCompositionMode
    {
        get => iis.imeCompositionMode;
        set => iis.imeCompositionMode = value;
    }

    public static string compositionString => iis.compositionString;

    public static bool mousePresent => iis.mousePresent;

    public static Vector3 mousePosition => iis.mousePosition;

    public static Vector2 mouseScrollDelta => iis.mouseScrollDelta;

    public static Vector2 compositionCursorPos
    {
        get => iis.compositionCursorPos;
        set => iis.compositionCursorPos = value;
    }

    public static bool GetKeyUp(Key key) => iis.GetKeyUp(key);

    public static bool GetKeyDown(Key key) => iis.GetKeyDown(key);

    public static int touchCount => iis.touchCount;

    public static Touch GetTouch(int index) => iis.GetTouch(index);

    public static bool GetMouseButtonDown(int button) => iis.GetMouseButtonDown(button);

    public static bool GetMouseButtonUp(int button) => iis.GetMouseButtonUp(button);

    public static bool GetMouseButton(int button) => iis.GetMouseButton(button);

    public static float GetAxisRaw(string axisName) => iis.GetAxisRaw(axisName);

    public static bool GetButtonDown(string buttonName) => iis.GetButtonDown(buttonName);
}
