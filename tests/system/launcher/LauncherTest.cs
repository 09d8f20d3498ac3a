using System.Text;
using BF;

namespace Vendrask.EndToEnd.Tests.Launcher;

/// <summary>A player who has only the launcher, and a server for builds of the client.</summary>
public abstract class LauncherTest : WholeStartTest
{
    private int builds;

    protected LauncherTest()
    {
        var files = PackageFile.Read(Path.Join(Path.GetDirectoryName(Builds.Launcher), "package.zip"));
        files["version.json"] = Encoding.UTF8.GetBytes($$"""{ "url": "{{Server.Url}}Build/version.txt" }""");
        PackageFile.Write(Player.PackagePath, files);
    }

    protected void PublishFolder(string folder) =>
        new ClientBuilds(Server.Files["Build"], new Uri(Server.Url + "Build")).Add($"b{++builds}", folder);

    /// <summary>Publishes the files together with a client that only says how it was started.</summary>
    protected Dictionary<string, byte[]> PublishClient(Dictionary<string, byte[]> files)
    {
        using var folder = new TempFolder();
        files[AgentExe.ClientName] = "#!/bin/sh\necho \"$0 got '$*' in $PWD\"\n"u8.ToArray();
        foreach (var (name, bytes) in files)
            folder.Write(name, bytes);
        PublishFolder(folder.Path);
        return files;
    }

    /// <summary>Waits for the launcher's end, and requires that it started the client with those files in place.</summary>
    protected void AssertStarts(ClientRun launcher, Dictionary<string, byte[]> files)
    {
        var agent = Player.Folder["agent"];
        Assert.Equal(0, launcher.Process.WaitForExit());
        Assert.Contains($"{agent}/Client.exe got '-R --data-dir {Player.Folder["client"]}' in {agent}", launcher.Process.Lines);
        Assert.All(files, file => Assert.Equal(file.Value, File.ReadAllBytes($"{agent}/{file.Key}")));
    }
}
