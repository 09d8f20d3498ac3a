namespace Vendrask.Engine;

/// <summary>When the input method takes part in typing.</summary>
public enum CompositionMode
{
    /// <summary>While a text is being edited.</summary>
    Automatic,
    On,

    /// <summary>As <see cref="Automatic"/> on a desktop, where all typed text comes through the input method.</summary>
    Off,
}
