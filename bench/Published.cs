using Vendrask.Testing;

namespace Vendrask.Bench;

/// <summary>
/// Programs published as run.sh publishes the client, compiled ahead of time, each in a folder of its own that goes with it.
/// </summary>
internal static class Published
{
    /// <summary>The client as a player starts it.</summary>
    public static Program Client() => Publish("src/client", "Client");

    /// <summary>The game's window with one empty frame in it: what a start is measured against.</summary>
    public static Program BareWindow() => Publish("bench/bare", "BareWindow");

    /// <summary>A client published before, such as an earlier version's, to measure side by side with this one.</summary>
    public static Program Earlier(string folder) => new(null, Path.GetFullPath(Path.Join(folder, "Client.dll")));

    private static Program Publish(string project, string name)
    {
        var folder = new TempFolder();
        try
        {
            ChildProcess.Run(
            [
                BuiltClient.Dotnet, "publish", Path.Join(BuiltClient.Sources, project), "--configuration", "Release",
                "--verbosity", "quiet", "--output", folder.Path,
            ]);
        }
        catch
        {
            folder.Dispose();
            throw;
        }

        return new(folder, folder[name + ".dll"]);
    }

    internal sealed record Program(TempFolder? Folder, string Assembly) : IDisposable
    {
        public void Dispose() => Folder?.Dispose();
    }
}
