namespace BF.wThread;

/// <summary>Suspends the routine that yields it until <see cref="OnEnd"/> is called.</summary>
public class CustomYield : IYield
{
    private Action? resume;

    public void OnYield(Action onEnd) => resume = onEnd;

    /// <summary>Lets the routine go on at the scheduler's next update.</summary>
    public void OnEnd()
    {
        if (resume is null)
            throw new InvalidOperationException("No routine has yielded this object yet.");
        resume();
    }
}
