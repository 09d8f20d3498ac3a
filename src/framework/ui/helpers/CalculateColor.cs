using Vendrask.Engine;

/// <summary>Blends <paramref name="y"/> into <paramref name="x"/>.</summary>
public delegate void CalculateColor(ref Color32 x, ref Color32 y);
