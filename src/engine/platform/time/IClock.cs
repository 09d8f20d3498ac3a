namespace Vendrask.Engine;

/// <summary>The source of all time in the engine and the framework. Safe to read from any thread.</summary>
public interface IClock
{
    /// <summary>Time since the clock started. Never goes back.</summary>
    TimeSpan Elapsed { get; }

    /// <summary>The local date and time.</summary>
    DateTime Now { get; }
}
