using BF.wThread;

namespace BF;

/// <summary>
/// Suspends a scheduler's routine on the main timer. It goes back to its pool when yielded, so it serves one wait only.
/// </summary>
public class WaitForSeconds : IYield, IFree
{
    private float m_Seconds;

    public static WaitForSeconds Create(float time)
    {
        var wait = Buff<WaitForSeconds>.Get();
        wait.m_Seconds = time;
        return wait;
    }

    public void OnYield(Action onEnd)
    {
        App.Timers.Register(m_Seconds, num: 1, onEnd);
        Buff<WaitForSeconds>.Free(this);
    }

    void IFree.Free()
    {
    }
}
