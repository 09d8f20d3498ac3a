namespace BF;

/// <summary>The clock for any source of ticks, such as a server's time.</summary>
public class TimeGet(Func<long> gettime) : GetTime(gettime), IGetTime;
