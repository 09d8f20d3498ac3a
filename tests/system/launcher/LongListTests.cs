/*
 * Installs a build of 2000 small files and checks that the launcher fetches each once, several at
 * a time but never more than four.
 */
namespace Vendrask.EndToEnd.Tests.Launcher;

public sealed class LongListTests : LauncherTest
{
    /// <summary>The downloads that the launcher keeps open at most.</summary>
    private const int MostOpen = 4;

    [Fact]
    public void ALongListIsFetchedAFewFilesAtATime()
    {
        // The division spreads the files over 20 folders of 100. The cast wraps, so file 256 holds
        // 0 again.
        var files = PublishClient(Enumerable.Range(0, 2000).ToDictionary(i => $"data/{i / 100}/{i}", i => new[] { (byte)i }));
        using var server = new FolderServer(Server.Files.Path);
        UseServer(server.Url);

        AssertStarts(Player.StartLauncher(), files);

        // PublishClient has added the client to this dictionary, so the count is 2001.
        Assert.Equal(files.Count, server.Requests.Count(path => path.EndsWith(".dw", StringComparison.Ordinal)));
        // The lower bound of 2 fails a launcher that fetches one file after another.
        Assert.InRange(server.MostOpen, 2, MostOpen);
    }
}
