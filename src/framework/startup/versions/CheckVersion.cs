namespace BF;

public static partial class CheckVersion
{
    public const string default_channel = "0";

    /// <summary>Finds the server's program entry for a channel, or else that of the default channel.</summary>
    public static bool InitProgramData(string? channel, out ProgramVersion.Data? data)
    {
        data = null;
        return ABServerInfo.current.programs is { } programs
            && ((!string.IsNullOrEmpty(channel) && programs.TryGetValue(channel, out data))
                || programs.TryGetValue(default_channel, out data));
    }
}
