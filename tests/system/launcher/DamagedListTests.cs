/*
 * Edits the file list of a newer build after it is published and checks which build the launcher
 * starts. A list that is damaged must leave the older build running and untouched; one that merely
 * ends in an empty line must install as usual. Each test needs the older build b1 installed first,
 * since b2 is the one whose list is edited.
 */
namespace Vendrask.EndToEnd.Tests.Launcher;

public sealed class DamagedListTests : LauncherTest
{
    private const int Files = 5;

    /// <summary>
    /// Each edit works on the list's lines, already split into fields. The theory looks an edit up
    /// by its text, so every InlineData below must match a key or the lookup throws. The size
    /// 99999999999 fits no 32-bit integer.
    /// </summary>
    private static readonly Dictionary<string, Action<List<string[]>>> Damages = new()
    {
        ["four fields on the last line"] = lines => lines[^1] = [.. lines[^1], "0"],
        ["a size of 99999999999 in the middle"] = lines => lines[lines.Count / 2][1] = "99999999999",
        ["a name listed twice"] = lines => lines.Insert(1, [lines[1][0], lines[1][1], "1"]),
        ["an entry after an empty line"] = lines => lines.Insert(lines.Count - 1, [""]),
    };

    [Theory]
    [InlineData("four fields on the last line")]
    [InlineData("a size of 99999999999 in the middle")]
    [InlineData("a name listed twice")]
    [InlineData("an entry after an empty line")]
    public void ADamagedListChangesNoInstalledFileAndTheNextRunAfterItIsMendedInstallsTheNewBuild(string damage)
    {
        var old = PublishClient(Filled(1, Files));
        AssertStarts(Player.StartLauncher(), old);
        var agent = Player.Folder["agent"];
        var installed = DamagedList.Snapshot(agent);

        var next = PublishClient(Filled(2, Files));
        var mend = DamagedList.Publish(Server.Files["Build/b2"], Damages[damage]);

        var launcher = Player.StartLauncher();
        AssertStarts(launcher, old);
        Assert.Contains(launcher.Failures, failure => failure.Contains("file list is damaged"));
        // AssertStarts has waited for the launcher's end, so the folder is at rest. The comparison
        // must come before the list is mended and the next run changes the files.
        Assert.Equal(installed, DamagedList.Snapshot(agent));

        mend();
        AssertStarts(Player.StartLauncher(), next);
    }

    [Theory]
    [InlineData("\n")]
    [InlineData("\r\n")]
    public void AListWhoseLastLineIsEmptyIsTakenWhole(string lineEnd)
    {
        AssertStarts(Player.StartLauncher(), PublishClient(Filled(1, Files)));

        var next = PublishClient(Filled(2, Files));
        DamagedList.Publish(Server.Files["Build/b2"], lines => lines.Add([""]), lineEnd);

        AssertStarts(Player.StartLauncher(), next);
    }
}
