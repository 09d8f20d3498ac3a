namespace BF;

public static class TimerIDClassExtension
{
    /// <summary>Cancels a timer of the main timer and sets the variable to 0.</summary>
    public static void CannelTimer(this ref int timerid)
    {
        if (timerid != TimerData.invalid)
            App.Timers.Cancel(ref timerid);
    }
}
