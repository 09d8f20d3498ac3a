using System.Text;
using BF;

namespace Vendrask.EndToEnd.Tests.Launcher;

/// <summary>A player who has only the launcher, and a server for builds of the client.</summary>
public abstract class LauncherTest : WholeStartTest
{
    private int builds;

    protected LauncherTest() => Configure($$"""{ "url": "{{Server.Url}}Build/version.txt" }""");

    /// <summary>The name of the build that was published last.</summary>
    protected string LastBuild => $"b{builds}";

    /// <summary>Has the launcher take its builds from another server that serves the same folder.</summary>
    protected void UseServer(string url) =>
        Configure($$"""{ "url": "{{url}}Build/version.txt", "suffix": "{{url}}Build/", "onlyName": true }""");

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

    /// <summary>Files named data/0 onwards, each of <paramref name="size"/> bytes of the value.</summary>
    protected static Dictionary<string, byte[]> Filled(byte value, int count, int size = 1000) =>
        Enumerable.Range(0, count).ToDictionary(i => $"data/{i}", _ => Enumerable.Repeat(value, size).ToArray());

    /// <summary>
    /// Requires that the client's folder holds exactly a build as the server published it: its files, the version and the
    /// list that came with it, and a list of what is installed that names those files. Only the launcher's lock may be
    /// there too.
    /// </summary>
    protected void AssertHoldsOnly(Dictionary<string, byte[]> files, string build)
    {
        var agent = Player.Folder["agent"];
        var served = Server.Files[$"Build/{build}"];
        Dictionary<string, byte[]> expected = new(files)
        {
            [FileCache.version] = File.ReadAllBytes(Path.Join(served, FileCache.version)),
            [FileCache.filelist] = File.ReadAllBytes(Path.Join(served, FileCache.filelist_zip)),
        };
        var found = Directory.EnumerateFiles(agent, "*", SearchOption.AllDirectories)
            .Select(file => Path.GetRelativePath(agent, file))
            .Where(name => name is not ("running.lock" or FileCache.current_filelist));
        Assert.Equal(expected.Keys.Order(StringComparer.Ordinal), found.Order(StringComparer.Ordinal));
        Assert.All(expected, file => Assert.Equal(file.Value, File.ReadAllBytes($"{agent}/{file.Key}")));
        Assert.Equal(Entries(Path.Join(served, FileCache.filelist)), Entries(Path.Join(agent, FileCache.current_filelist)));
    }

    private void Configure(string json)
    {
        var files = PackageFile.Read(Path.Join(Path.GetDirectoryName(Builds.Launcher), "package.zip"));
        files["version.json"] = Encoding.UTF8.GetBytes(json);
        PackageFile.Write(Player.PackagePath, files);
    }

    private static IEnumerable<string> Entries(string list)
    {
        var read = new FileList();
        read.Init(list);
        return read.SaveToText().Split('\n', StringSplitOptions.RemoveEmptyEntries).Order(StringComparer.Ordinal);
    }
}
