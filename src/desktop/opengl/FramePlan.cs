using Vendrask.Engine;

namespace Vendrask.Desktop;

/// <summary>What a frame of the screen draws again, and how it reaches the window.</summary>
internal readonly ref struct FramePlan
{
    /// <summary>The parts whose samples are drawn again: where this frame differs from the last.</summary>
    public ReadOnlySpan<RectInt> Changes { get; init; }

    /// <summary>Where the screen differs from the last frame shown: the changes, or all of it when the backdrop moved on.</summary>
    public ReadOnlySpan<RectInt> Redrawn { get; init; }

    /// <summary>The backdrop under the layer, for <see cref="ShowingWay.BackdropUnderLayer"/>.</summary>
    public Backdrop? Backdrop { get; init; }

    /// <summary>How many frames ago the window's back buffer was shown; 0 when nobody can say.</summary>
    public int BackBufferAge { get; init; }

    /// <summary>How the changes reach the window, as the backdrop and the back buffer's age allow.</summary>
    public ShowingWay Way => Backdrop is not null ? ShowingWay.BackdropUnderLayer
        : BackBufferAge == 1 ? ShowingWay.AverageIntoWindow
        : ShowingWay.CopyTexture;
}
