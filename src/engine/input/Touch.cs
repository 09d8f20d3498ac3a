namespace Vendrask.Engine;

/// <summary>A finger on the screen.</summary>
public readonly record struct Touch(int Finger, Vector2 Position, TouchPhase Phase);
