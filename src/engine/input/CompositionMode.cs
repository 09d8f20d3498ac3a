namespace Vendrask.Engine;

/// <summary>When the input method takes part in typing.</summary>
public enum CompositionMode
{
    /// <summary>While a text is being edited.</summary>
    Automatic,
    On,
    Off,
}
