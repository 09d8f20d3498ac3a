public static partial class Logger
{
    /// <summary>One queued record.</summary>
    public sealed class LogData
    {
        public LogLevel level;
        public string? text;
        public DateTime time;
        public int threadid;

        /// <summary>The time as the log file shows it, without leading zeros: "2026-3-7,9:5:2 41".</summary>
        public string Time => $"{time.Year}-{time.Month}-{time.Day},{time.Hour}:{time.Minute}:{time.Second} {time.Millisecond}";
    }
}
