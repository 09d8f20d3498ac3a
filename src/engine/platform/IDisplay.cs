namespace Vendrask.Engine;

/// <summary>The window, and the input that arrives through it.</summary>
public interface IDisplay
{
    /// <summary>The area that is drawn to, in pixels.</summary>
    Vector2Int Size { get; }

    /// <summary>The resolution of the monitor that shows the window.</summary>
    Vector2Int MonitorSize { get; }

    /// <summary>Keeps the screen saver away.</summary>
    bool KeepAwake { get; set; }

    void SetResolution(Vector2Int size, bool fullScreen);

    /// <summary>Hands everything that happened since the last call to <see cref="Input.Post"/>.</summary>
    void PumpEvents();

    /// <summary>Switches the input method on or off, and says at which screen point it shows its candidates.</summary>
    void SetTextInput(bool enabled, Vector2 caret);

    /// <summary>Opens the user's browser. False, and a warning on the console, when it can't be opened.</summary>
    bool OpenPage(Uri page);
}
