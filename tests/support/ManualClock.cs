using Vendrask.Engine;

namespace Vendrask.Testing;

/// <summary>A clock that moves only when it is told to.</summary>
public sealed class ManualClock : IClock
{
    public TimeSpan Elapsed { get; private set; }

    public DateTime Now { get; set; } = new(2026, 3, 14, 9, 0, 0, DateTimeKind.Local);

    public void Advance(double seconds) => Advance(TimeSpan.FromSeconds(seconds));

    public void Advance(TimeSpan step)
    {
        Elapsed += step;
        Now += step;
    }
}
