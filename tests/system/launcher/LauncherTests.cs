/*
 * Runs the launcher through installs, updates, failed downloads, refused lists and a second start,
 * and checks its exit code, its printed lines and the client's folder. Each test publishes a build
 * or breaks the server first, since a launcher run reads whatever is served at that time.
 * AssertStarts waits for a run that must succeed; runs that must fail are awaited directly and
 * have to end with code 1. The published client prints its own path when started, which tells a
 * start from a mere message.
 */
using BF;
using Codec.Checksums;

namespace Vendrask.EndToEnd.Tests.Launcher;

public sealed class LauncherTests : LauncherTest
{
    [Fact]
    public void ItInstallsAClientAndThenFetchesOnlyWhatChanges()
    {
        // Unescaped in a URL, '#' would begin the fragment and '?' the query, so the file is had
        // only if its name is escaped.
        const string Odd = "data/图 #1?100%.bin";
        var first = PublishClient(new() { [Odd] = [1], ["empty"] = [], ["rules"] = [1], ["dropped"] = [1] });
        var install = Player.StartLauncher();
        AssertStarts(install, first);
        Assert.Empty(install.Failures);

        // No list names this file, so the update must leave it alone, while "dropped", which only
        // the first build lists, must go.
        var own = Player.Folder.Write("agent/screenshot.png", "the player's");
        var second = PublishClient(new() { [Odd] = [1], ["empty"] = [], ["rules"] = [2], ["a/b/new"] = [2] });
        AssertStarts(Player.StartLauncher(), second);
        Assert.Equal((false, true), (File.Exists(Player.Folder["agent/dropped"]), File.Exists(own)));

        // This run finds nothing new. The requests below cover both runs since b2 was published,
        // so two paths in all show that the unchanged files were not fetched and that this run
        // added none.
        AssertStarts(Player.StartLauncher(), second);
        Assert.Equal(
            ["/Build/b2_dw/a/b/new.dw", "/Build/b2_dw/rules.dw"],
            Server.Requests.Select(request => request.Path).Where(path => path.Contains("b2_dw")).Order(StringComparer.Ordinal));

        // With the server gone, the installed build must still start.
        Server.Stop();
        AssertStarts(Player.StartLauncher(), second);
    }

    [Fact]
    public void ACorruptedDownloadIsGivenUpAfterAFewTriesAndFetchedAgainByTheNextRun()
    {
        var files = PublishClient(new() { ["game.bin"] = Builds.Noise(50_000) });
        // The zeros have the length that the list gives, so only the checksum can tell them from
        // the real file.
        var served = Server.Files.Write("Build/b1_dw/game.bin.dw", new byte[50_000]);

        var launcher = Player.StartLauncher();

        Assert.Equal(1, launcher.Process.WaitForExit());
        var said = Assert.Single(launcher.Process.Lines, line => line.Contains("game.bin"));
        Assert.EndsWith("the update failed: game.bin could not be had: the server sent 50000 bytes with the CRC-32 "
            + $"{CRC32.Of(new byte[50_000])}, and the list gives 50000 with {CRC32.Of(files["game.bin"])}.", said);
        Assert.Equal(5, RequestsFor("/Build/b1_dw/game.bin.dw").Length);
        // The lock alone is left: not even the client, whose own download was intact, is put in
        // place while another file is missing.
        Assert.Equal(["running.lock"], Directory.EnumerateFileSystemEntries(Player.Folder["agent"]).Select(Path.GetFileName));

        AtomicFile.WriteAllBytes(served, files["game.bin"]);
        AssertStarts(Player.StartLauncher(), files);
    }

    [Fact]
    public void AClientWithAFileMissingIsNotStartedButNamedInALine()
    {
        var files = PublishClient(new() { ["data/rules"] = [1], ["data/more"] = [2] });
        AssertStarts(Player.StartLauncher(), files);
        // With the server stopped as well, the file can't be fetched again, so the launcher has to
        // notice the gap itself.
        File.Delete(Player.Folder["agent/data/rules"]);
        Server.Stop();

        var launcher = Player.StartLauncher();

        Assert.Equal(1, launcher.Process.WaitForExit());
        var client = Player.Folder["agent/Client.exe"];
        // A started client would print a second line with its own path, so a single line also
        // shows that it was not started.
        var said = Assert.Single(launcher.Process.Lines, line => line.Contains(AgentExe.ClientName));
        Assert.Equal($"{client} can't run: {Player.Folder["agent"]}/data/rules is missing or damaged.", said);
    }

    [Fact]
    public void ASecondLauncherInTheSameFolderSaysThatOneIsRunning()
    {
        // The header promises 100 bytes that don't come, which keeps the first launcher waiting
        // for the pointer while the second one starts.
        using var hanging = new ScriptedServer("HTTP/1.1 200 OK\r\nContent-Length: 100\r\n\r\n", stall: true);
        UseServer(hanging.Url);
        var first = Player.StartLauncher();
        // Without this wait the second launcher might be the first to take the folder.
        first.WaitUntil(() => first.Log.Contains("server url:"), "it asked for the pointer");

        var second = Player.StartLauncherBeside(Player.Folder["other"]);

        Assert.Equal(1, second.Process.WaitForExit());
        Assert.Equal([$"Vendrask Launcher is already running with the client folder {Player.Folder["agent"]}."], second.Process.Lines);
        Assert.False(first.Process.HasExited);
    }

    [Fact]
    public void ARefusedListIsNotKeptAndTheMissingClientIsReportedInsteadOfStarted()
    {
        // The list is replaced after publishing. "../outside" leads out of the client's folder,
        // and that one name has the whole list refused, so the client that it also names is not
        // installed either.
        PublishClient(new() { ["rules"] = [1] });
        var hostile = new FileList();
        hostile.Add(AgentExe.ClientName, new(1, 1, 0, 0));
        hostile.Add("../outside", new(1, 1, 0, 0));
        StoreLists.Write(Server.Files["Build/b1"], hostile);

        var launcher = Player.StartLauncher();

        Assert.Equal(1, launcher.Process.WaitForExit());
        var reason = $"There is no {Player.Folder["agent/Client.exe"]} to start, and the update failed: The build's list";
        Assert.Contains(launcher.Process.Lines, line => line.StartsWith(reason, StringComparison.Ordinal));
        Assert.DoesNotContain(launcher.Failures, failure => failure.Contains("could not be started"));
        Assert.False(File.Exists(Player.Folder["agent/filelist.txt"]));
    }

    [Fact]
    public void ARunRemovesWhatAKilledOneLeftHalfWrittenInTheClientsFolder()
    {
        var files = PublishClient(new() { ["rules"] = [1] });
        // One leftover belongs to a file that the launcher writes itself, the other to a name that
        // the build doesn't have. Both must go, while the player's own .tmp file stays.
        string[] left = [Player.LeaveUncommitted("agent/" + FileCache.current_filelist), Player.LeaveUncommitted("agent/a/b")];
        var kept = Player.Folder.Write("agent/notes.tmp", "the player's");

        AssertStarts(Player.StartLauncher(), files);

        Assert.Equal([kept], left.Append(kept).Where(File.Exists));
    }

    [Fact]
    public void WithNoClientToStartItSaysWhyInALineAndFails()
    {
        // Nothing is installed and nothing can be fetched, so the one line must name both the
        // missing client and the pointer's address that failed.
        Server.Stop();

        var launcher = Player.StartLauncher();

        Assert.Equal(1, launcher.Process.WaitForExit());
        var said = Assert.Single(launcher.Process.Lines, line => line.Contains(AgentExe.ClientName));
        var pointer = $"{Server.Url}Build/version.txt";
        Assert.StartsWith($"There is no {Player.Folder["agent/Client.exe"]} to start, and the update failed: {pointer}", said);
    }
}
