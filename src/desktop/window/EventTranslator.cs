/*
 * Maps one SDL event at a time to an engine input event, or to null, which the window's event pump
 * skips. The pump must set the size and density before it translates, since pointer and finger
 * positions are worked out from them. The only state that events themselves change is whether the
 * window is minimised.
 */
using SDL;
using Vendrask.Engine;
using static SDL.SDL_EventType;
using static SDL.SDL_Keycode;

namespace Vendrask.Desktop;

/// <summary>
/// Turns SDL's events into the engine's. SDL counts window units from the top, the engine pixels from the bottom.
/// </summary>
internal sealed class EventTranslator
{
    /// <summary>
    /// A window is also restored from being maximised, so only a restore or maximise that follows a
    /// minimise may end the pause.
    /// </summary>
    private bool isMinimised;

    /// <summary>The window's size in pixels.</summary>
    public Vector2Int Size { get; set; }

    /// <summary>Pixels to one of the window system's own units.</summary>
    public float Density { get; set; } = 1;

    /// <summary>Null for an event that means nothing to the engine.</summary>
    public InputEvent? Translate(in SDL_Event e) => e.Type switch
    {
        SDL_EVENT_KEY_DOWN or SDL_EVENT_KEY_UP when ToKey(e.key.key) is var key and not Key.None =>
            InputEvent.Key(key, e.key.down),
        SDL_EVENT_MOUSE_BUTTON_DOWN or SDL_EVENT_MOUSE_BUTTON_UP when ToButton(e.button.Button) is { } button =>
            InputEvent.Button(button, e.button.down, ToPixels(e.button.x, e.button.y)),
        SDL_EVENT_MOUSE_MOTION => InputEvent.Move(ToPixels(e.motion.x, e.motion.y)),
        SDL_EVENT_MOUSE_WHEEL => InputEvent.Scroll(new Vector2(e.wheel.x, e.wheel.y)),
        SDL_EVENT_FINGER_DOWN or SDL_EVENT_FINGER_MOTION => ToFinger(e.tfinger, down: true),
        SDL_EVENT_FINGER_UP or SDL_EVENT_FINGER_CANCELED => ToFinger(e.tfinger, down: false),
        SDL_EVENT_TEXT_INPUT => InputEvent.Typed(e.text.GetText() ?? ""),
        SDL_EVENT_TEXT_EDITING => InputEvent.Composing(e.edit.GetText() ?? ""),
        SDL_EVENT_WINDOW_FOCUS_GAINED => InputEvent.Focus(true),
        SDL_EVENT_WINDOW_FOCUS_LOST => InputEvent.Focus(false),
        SDL_EVENT_WINDOW_MINIMIZED => Minimise(true),
        SDL_EVENT_WINDOW_RESTORED or SDL_EVENT_WINDOW_MAXIMIZED when isMinimised => Minimise(false),
        _ => null,
    };

    /// <summary>
    /// Codes up to delete are cast as they are, so the engine's keys must share SDL's numbers
    /// there. Left and right modifiers become one key.
    /// </summary>
    private static Key ToKey(SDL_Keycode code) => code switch
    {
        <= SDLK_DELETE => (Key)code,
        SDLK_KP_ENTER => Key.Return,
        SDLK_AC_BACK => Key.Escape,
        SDLK_LEFT => Key.LeftArrow,
        SDLK_RIGHT => Key.RightArrow,
        SDLK_UP => Key.UpArrow,
        SDLK_DOWN => Key.DownArrow,
        SDLK_HOME => Key.Home,
        SDLK_END => Key.End,
        SDLK_PAGEUP => Key.PageUp,
        SDLK_PAGEDOWN => Key.PageDown,
        SDLK_LSHIFT or SDLK_RSHIFT => Key.Shift,
        SDLK_LCTRL or SDLK_RCTRL => Key.Control,
        SDLK_LALT or SDLK_RALT => Key.Alt,
        _ => Key.None,
    };

    /// <summary>
    /// Null fails the guard in Translate, so other buttons give no event.
    /// </summary>
    private static int? ToButton(SDLButton button) => button switch
    {
        SDLButton.SDL_BUTTON_LEFT => 0,
        SDLButton.SDL_BUTTON_RIGHT => 1,
        SDLButton.SDL_BUTTON_MIDDLE => 2,
        _ => null,
    };

    private InputEvent Minimise(bool minimised) => InputEvent.Pause(isMinimised = minimised);

    /// <summary>
    /// SDL gives touches as shares of the window from 0 to 1, so density plays no part: y 0.25 in a
    /// height of 800 gives 600.
    /// </summary>
    private InputEvent ToFinger(SDL_TouchFingerEvent touch, bool down) =>
        InputEvent.Finger((int)touch.fingerID, down, new Vector2(touch.x * Size.x, (1 - touch.y) * Size.y));

    /// <summary>
    /// With density 2 and height 1200, y 100 becomes 1200 - 200 = 1000.
    /// </summary>
    private Vector2 ToPixels(float x, float y) => new(x * Density, Size.y - y * Density);
}
