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

    /// <summary>Whether a damaged line of the server's may have held the entry that <see cref="InitProgramData"/> would find.</summary>
    internal static bool MayLackProgramData(string? channel)
    {
        var info = ABServerInfo.current;
        if (string.IsNullOrEmpty(channel))
            return info.MayLackProgram(default_channel);
        return info.MayLackProgram(channel)
            || (info.programs?.ContainsKey(channel) != true && info.MayLackProgram(default_channel));
    }
}
