using System.Diagnostics;

namespace Vendrask.Testing;

/// <summary>For what other processes and threads do, whose clocks a test can't move.</summary>
public static class Wait
{
    /// <summary>Only ends a test that hangs, so it is far beyond what a busy machine needs.</summary>
    public static readonly TimeSpan Patience = TimeSpan.FromMinutes(2);

    /// <exception cref="TimeoutException">It never came true. The message is that of <paramref name="explain"/>.</exception>
    public static void Until(Func<bool> condition, Func<string> explain)
    {
        var waited = Stopwatch.StartNew();
        while (!condition())
        {
            if (waited.Elapsed > Patience)
                throw new TimeoutException(explain());
            Thread.Sleep(5);
        }
    }
}
