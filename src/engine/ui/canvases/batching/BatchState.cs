namespace Vendrask.Engine.UI;

/// <summary>All that two graphics must have in common to share a draw call.</summary>
internal readonly record struct BatchState(
    Canvas SortingCanvas, Material Material, Texture Texture, Extent Clip, int MaskDepth, MaskStep Mask = MaskStep.None);
