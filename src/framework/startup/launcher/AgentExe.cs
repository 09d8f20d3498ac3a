using System.Diagnostics;
using Vendrask.Engine;

namespace BF;

/// <summary>The desktop launcher: updates the client's folder, starts the client whatever came of that, and quits.</summary>
/// <remarks>Without a client in the folder it only reports how the update ended.</remarks>
public class AgentExe : Script
{
    public const string ClientName = "Client.exe";

    public LoginProgress? progress;

    public void OnProgressChange(float value)
    {
        progress?.SetActive(true);
        progress?.SetValue(value);
    }

    public void OnUpdateEnd(CheckUpdateByPC.Type type)
    {
        var client = CheckUpdateByPC.dataPath + ClientName;
        if (File.Exists(client))
            Start(client);
        else
            Log.Error("There is no {0} to start. The update ended with {1}.", client, type);

        Application.Quit();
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

    private static void Start(string client)
    {
        try
        {
            // A download doesn't bring its file's permissions along.
            if (!OperatingSystem.IsWindows())
                File.SetUnixFileMode(client, File.GetUnixFileMode(client) | UnixFileMode.UserExecute);
            Process.Start(new ProcessStartInfo(client, ["-R"]) { WorkingDirectory = CheckUpdateByPC.dataPath })?.Dispose();
        }
        catch (Exception error)
        {
            Log.Error("{0} could not be started.", client);
            Log.Exception(error);
        }
    }
}
