namespace BF.wThread;

/// <summary>The outcome of one step of a routine.</summary>
public enum CoroutineState
{
    /// <summary>It yielded a plain value and goes on at the next update.</summary>
    Next = 0,

    /// <summary>It yielded a nested routine.</summary>
    Child = 1,

    /// <summary>It yielded an <see cref="IYield"/>.</summary>
    Suspend = 2,

    End = 3,
}
