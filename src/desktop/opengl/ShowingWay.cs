namespace Vendrask.Desktop;

/// <summary>How the parts of a frame reach the window.</summary>
internal enum ShowingWay
{
    /// <summary>Averaged into the screen's texture, which is copied into the window.</summary>
    CopyTexture,

    /// <summary>
    /// Averaged from the samples straight into the window's back buffer, which holds the last frame; the screen's texture
    /// then lacks them until it is read.
    /// </summary>
    AverageIntoWindow,

    /// <summary>
    /// The backdrop drawn straight into the window, with the layer of what lies over it laid over each of its pixels; the
    /// screen's texture then lacks the backdrop until it is read.
    /// </summary>
    BackdropUnderLayer,
}
