/*
 * Installs the real client through the launcher and waits until the launcher has ended and the
 * game has logged its start. The game outlives the process that the test holds, so it is found
 * through its cache folder and ended through its process group.
 */
namespace Vendrask.EndToEnd.Tests.Launcher;

public sealed class RealClientTests : LauncherTest
{
    [Fact]
    public void TheGameThatTheLauncherInstalledComesUpAndOutlivesIt()
    {
        PublishFolder(Builds.ClientFolder);
        Player.Folder.Write("client/data/preferences.txt", File.ReadAllText(Player.Folder["data/preferences.txt"]));
        var gameCache = Directory.CreateDirectory(Player.Folder["client/cache"]);

        // In a process group of its own, so that the client can be found and ended.
        var launcher = Player.StartLauncher("setsid");
        var game = new ClientRun(launcher.Process, gameCache, display: null);
        try
        {
            Wait.Until(
                () => launcher.Process.HasExited && game.Said(ClientRun.Started),
                () => $"{launcher.Process.Output}\n{launcher.Log}\n{game.Log}");
        }
        finally
        {
            // The minus sign sends the signal to the whole group, which setsid named after this
            // process. "|| true" keeps the command from failing when the group is already gone.
            ChildProcess.Run(["sh", "-c", $"kill -KILL -{launcher.Process.Id} || true"]);
        }

        Assert.False(Directory.Exists(Player.Folder["home"]), "The game used the user's own folders.");
    }
}
