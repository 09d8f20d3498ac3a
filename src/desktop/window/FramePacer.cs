namespace Vendrask.Desktop;

/// <summary>Says how long to rest after each frame so that frames come no faster than they should.</summary>
internal sealed class FramePacer
{
    /// <summary>
    /// Keeps the pacer out of the way where vertical sync works. It doesn't in a hidden window or on a virtual display.
    /// </summary>
    private const double SyncHeadroom = 1.05;

    private TimeSpan due;

    /// <param name="now">When the frame ended.</param>
    /// <param name="targetRate">In frames a second; no limit unless it is positive.</param>
    /// <param name="syncRate">The monitor's rate, or null with vertical sync off.</param>
    public TimeSpan RestAfterFrame(TimeSpan now, int targetRate, float? syncRate)
    {
        const double Unlimited = double.PositiveInfinity;
        var rate = Math.Min(targetRate > 0 ? targetRate : Unlimited, syncRate * SyncHeadroom ?? Unlimited);

        // Counting from when the last frame was due cancels oversleeping, but a late frame earns no burst of quick ones.
        due += TimeSpan.FromSeconds(1 / rate);
        if (due < now)
            due = now;
        return due - now;
    }
}
