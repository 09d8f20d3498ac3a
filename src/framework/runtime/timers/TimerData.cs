namespace BF;

/// <summary>The pooled record of one timer, held by its manager and by the check that is about to run it.</summary>
public class TimerData : RefCount<TimerData>, IFree
{
    /// <summary>The id that no timer has.</summary>
    public const int invalid = 0;

    public int id;

    /// <summary>The tick at which the next call is due.</summary>
    public long lastTime;

    public long intervalTime;

    /// <summary>The timer has ended or was cancelled.</summary>
    public bool bCannel;

    /// <summary>The calls left.</summary>
    public int num;

    public IHandler? handler;

    public void Free()
    {
        id = invalid;
        lastTime = 0;
        intervalTime = 0;
        bCannel = false;
        num = 0;
        handler = null;
    }
}
