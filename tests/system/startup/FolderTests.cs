/*
 * Starts the shipped game in a fresh installation for each test, with its data or cache folder put
 * in an awkward state first. A start that can't have its folder must exit with code 1 and print
 * exactly one line that names the folder. Where another start holds the folder, that one must go
 * on running. The last two tests plant old logs or half-written files, and look at what a
 * successful start leaves of them.
 */
using System.Runtime.Versioning;

namespace Vendrask.EndToEnd.Tests.Startup;

/// <summary>Starts whose folders can't be had: written by nobody, held by another start, or holding logs already.</summary>
public sealed class FolderTests : IDisposable
{
    private readonly Installation player = new();

    public FolderTests() => player.Install(Builds.Shipped());

    /// <summary>Root writes wherever it likes, unless it gives that up.</summary>
    private static string[] Unprivileged =>
        Environment.IsPrivilegedProcess ? ["setpriv", "--bounding-set=-dac_override,-dac_read_search"] : [];

    public void Dispose() => player.Dispose();

    [Theory]
    [InlineData("data")]
    [InlineData("cache")]
    [UnsupportedOSPlatform("windows")]
    public void AFolderThatCantBeWrittenIsNamedInOneLineAndNothingStarts(string name)
    {
        var folder = Directory.CreateDirectory(player.Folder[name]).FullName;
        var mode = File.GetUnixFileMode(folder);
        // The folder can still be listed and entered, so only writing to it fails.
        File.SetUnixFileMode(folder, UnixFileMode.UserRead | UnixFileMode.UserExecute);
        try
        {
            var client = player.Start(Unprivileged);

            Assert.Equal(1, client.Process.WaitForExit());
            Assert.Equal([$"Vendrask can't write to its folder {folder}."], client.Process.Lines);
        }
        finally
        {
            // Put back even when an assertion fails, so that the folder can be written to again
            // when the installation is disposed of.
            File.SetUnixFileMode(folder, mode);
        }
    }

    [Fact]
    public void ASecondStartWithTheSameDataFolderSaysSoAndLeavesBothFoldersAsTheyWere()
    {
        var first = player.Start();
        first.WaitForTheGame();
        // Taken before the second start, to be compared with what it leaves behind.
        var (data, logs, log) = (Describe("data"), Describe("cache", "*.log"), first.Log);

        var second = player.StartBeside();

        Assert.Equal(1, second.Process.WaitForExit());
        Assert.Equal([$"Vendrask is already running with the data folder {player.Folder["data"]}."], second.Process.Lines);
        Assert.Equal(data, Describe("data"));
        // The first start still runs and may add to its log, so the logs are compared by name and
        // not by size or time. A log of the second start's own would show up as one name more.
        Assert.Equal(logs.Select(FileName), Describe("cache", "*.log").Select(FileName));
        Assert.False(first.Process.HasExited);
        // The log may have grown meanwhile, but what it held must still stand at its beginning.
        Assert.StartsWith(log, first.Log, StringComparison.Ordinal);
    }

    [Fact]
    public void TwoStartsWithTheirOwnDataFoldersButOneCacheFolderAreOneTooMany()
    {
        var first = player.StartForUser("first");
        // The second start may only come once the first is this far, or either of them could be
        // the one that is turned away.
        first.WaitUntil(() => first.Log.Length > 0, "it wrote its log");

        var second = player.StartForUser("second");

        Assert.Equal(1, second.Process.WaitForExit());
        Assert.Equal([$"Vendrask is already running with the cache folder {player.Folder["home/cache/Vendrask"]}."],
            second.Process.Lines);
        Assert.False(first.Process.HasExited);
    }

    [Theory]
    [InlineData("data")]
    [InlineData("cache")]
    [UnsupportedOSPlatform("windows")]
    public void ALockThatCantBeTakenForAnotherReasonIsNamedWithItsReason(string name)
    {
        var folder = Directory.CreateDirectory(player.Folder[name]).FullName;
        var lockFile = Path.Join(folder, "running.lock");
        // A link that points to itself can't be opened by anyone, root included: the system gives
        // up with an error about too many levels of symbolic links.
        File.CreateSymbolicLink(lockFile, lockFile);

        var client = player.Start();

        Assert.Equal(1, client.Process.WaitForExit());
        var line = Assert.Single(client.Process.Lines);
        Assert.StartsWith($"Vendrask can't lock its folder {folder}: ", line, StringComparison.Ordinal);
        Assert.Contains("symbolic links", line, StringComparison.Ordinal);
    }

    [Fact]
    public void ALogOfAnEndedStartUnderTheSameNameIsReplaced()
    {
        // Logs of ended starts under every name that this one could take in the next minute.
        const string Earlier = "an earlier start's log";
        // The shell gets the cache folder as $0 and the game's command line as "$@". It writes one
        // log for each second from now to 60 seconds on, and exec then turns the shell into the
        // game, so the process that is watched is the game itself.
        var script = $"""
            now=$(date +%s)
            for second in $(seq 0 60); do
              echo "{Earlier}" > "$0/Logger$(date -d "@$((now + second))" +%Y-%-m-%-d-%-H-%-M-%-S).log"
            done
            exec "$@"
            """;

        var client = player.Start("sh", "-c", script, Directory.CreateDirectory(player.Folder["cache"]).FullName);
        client.WaitForTheGame();

        var logs = Directory.GetFiles(player.Folder["cache"], "*.log").ToLookup(path => File.ReadAllText(path) == Earlier + "\n");
        // Of the 61 planted logs, 0 to 60, the start replaces one and 60 remain. Had it chosen
        // another name, all 61 would still be there.
        Assert.Equal(60, logs[true].Count());
        Assert.Matches(@"/Logger(\d+-){5}\d+\.log$", Assert.Single(logs[false]));
    }

    [Fact]
    public void AStartRemovesWhatAKilledOneLeftHalfWrittenAndNothingElse()
    {
        string[] left =
        [
            player.LeaveUncommitted("data/preferences.txt"),
            player.LeaveUncommitted("data/Microend/Data/rules.txt"),
            player.LeaveUncommitted("cache/UpdateTemp/patch"),
        ];
        // Neither the .tmp ending nor a name of 32 hexadecimal digits is reason enough to remove a
        // file.
        string[] kept =
        [
            player.Folder.Write("data/notes.tmp", "the player's"),
            player.Folder.Write($"data/Microend/{Guid.NewGuid():N}.tmp", "another program's"),
        ];

        player.Start().WaitForTheGame();

        // A leftover that survived would come ahead of the kept files, and a kept file that was
        // removed would be missing, so either fails the comparison.
        Assert.Equal(kept, left.Concat(kept).Where(File.Exists));
    }

    /// <summary>
    /// Takes the path up to the first space, so it holds only for paths without spaces.
    /// </summary>
    private static string FileName(string description) => Path.GetFileName(description.Split(' ')[0]);

    /// <summary>The files below a folder, each with its size and time.</summary>
    private string[] Describe(string folder, string pattern = "*") =>
    [
        .. Directory.GetFiles(player.Folder[folder], pattern, SearchOption.AllDirectories).Order(StringComparer.Ordinal)
            .Select(path => new FileInfo(path))
            .Select(file => FormattableString.Invariant($"{file.FullName} {file.Length} {file.LastWriteTimeUtc:O}")),
    ];
}
