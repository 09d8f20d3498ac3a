namespace Vendrask.Engine;

/// <summary>Marks the object that hears the sound. Sound is not positional, so its pose changes nothing.</summary>
public sealed class AudioListener : Script;
