using Vendrask.Engine;

namespace Vendrask.Desktop;

/// <summary>
/// The call that draws a backdrop, in its pass and at its moment: one that fills the screen, hides what is under it and
/// changes with time, such as a drifting sky. The change tracker finds it and leaves it out of the parts; what lies over it
/// is drawn on the surface's layer, and the backdrop is drawn, with the layer laid over it, by a copy of its program made
/// for that, in one step.
/// </summary>
internal readonly record struct Backdrop(RenderPass Pass, DrawCall Call, Moment At);
