using System.Diagnostics;
using Vendrask.Engine;

namespace BF;

/// <summary>
/// The desktop launcher: updates the client's folder, starts the client whatever came of that if the folder holds a whole
/// build, and quits.
/// </summary>
/// <remarks>When it can't start a client it says why in one line, and quits with exit code 1.</remarks>
public class AgentExe : Script
{
    public const string ClientName = "Client.exe";

    public LoginProgress? progress;

    /// <summary>What the client gets after "-R". The launcher's executable sets them before the first frame.</summary>
    public static IReadOnlyList<string> ClientArguments { get; set; } = [];

    /// <summary>The seconds between the first two passes of an update that bring no new file; later pauses are longer.</summary>
    public static float FirstRetryPause { get; set; } = 1;

    public void OnProgressChange(float value)
    {
        progress?.SetActive(true);
        progress?.SetValue(value);
    }

    public void OnUpdateEnd(CheckUpdateByPC.Type type)
    {
        var client = CheckUpdateByPC.dataPath + ClientName;
        var problem = new ClientFolder(CheckUpdateByPC.dataPath).Missing() switch
        {
            null => Start(client),
            ClientName => $"There is no {client} to start, and {WhyMissing(type)}",
            var missing => $"{client} can't run: {CheckUpdateByPC.dataPath}{ListedNames.Short(missing)} is missing or damaged.",
        };

        // The console's errors reach the terminal as well as the log.
        if (problem is null && type == CheckUpdateByPC.Type.UpdateError)
            EngineConsole.Error($"The installed client starts, since the update failed: {CheckUpdateByPC.Failure}");
        if (problem is not null)
            EngineConsole.Error(problem);
        Application.Quit(problem is null ? 0 : 1);
    }

    protected override void OnCreate()
    {
        LoggerCreate.Init();
        TimerMgrObj.CreateInstance();
    }

    protected override void Start()
    {
        progress?.Init();
        StartRoutine(CheckUpdateByPC.Begin(OnUpdateEnd, OnProgressChange));
    }

    protected override void Update()
    {
        if (App.my is not null)
            return;

        TimeReal.Update();
        TimerMgrObj.Instance?.Update();
    }

    protected override void LateUpdate()
    {
        if (App.my is null)
            TimerMgrObj.Instance?.LateUpdate();
    }

    private static string WhyMissing(CheckUpdateByPC.Type type) => type == CheckUpdateByPC.Type.UpdateError
        ? $"the update failed: {CheckUpdateByPC.Failure}"
        : "the server's build has none.";

    /// <summary>Returns why it failed, or null.</summary>
    private static string? Start(string client)
    {
        try
        {
            // A download doesn't bring its file's permissions along.
            if (!OperatingSystem.IsWindows())
                File.SetUnixFileMode(client, File.GetUnixFileMode(client) | UnixFileMode.UserExecute);
            var start = new ProcessStartInfo(client, ["-R", .. ClientArguments]) { WorkingDirectory = CheckUpdateByPC.dataPath };
            Process.Start(start)?.Dispose();
            return null;
        }
        catch (Exception error)
        {
            Log.Exception(error);
            return $"{client} could not be started: {error.Message}";
        }
    }
}
