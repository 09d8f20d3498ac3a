namespace Vendrask.Engine.UI;

/// <summary>The height of a line of text and the distance from its top down to its baseline.</summary>
internal readonly record struct LineMetrics(float Height, float Ascent);
