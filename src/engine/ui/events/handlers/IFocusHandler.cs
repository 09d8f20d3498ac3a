namespace Vendrask.Engine.UI;

/// <summary>Has the focus, and with it the keyboard, from a press on its object or below it until a press elsewhere.</summary>
public interface IFocusHandler
{
    void OnFocusChanged(bool isFocused);

    /// <summary>A key went down, or repeats while it is held.</summary>
    void OnKey(Key key) { }

    void OnTextTyped(string text) { }
}
