/*
 * Installs an old build, publishes a newer one with an altered file list, and checks what the
 * client makes of the list. A damaged list must leave the installed files as they were until it is
 * mended and the button is clicked. A list that merely ends in an empty line must be accepted at
 * once.
 */
using Orvane;

namespace Vendrask.EndToEnd.Tests.Store;

public sealed class DamagedListTests : StoreStartTest
{
    /// <summary>
    /// Each action edits the list's lines, already split into fields, with the name in field 0 and
    /// the size in field 1. The tests pass the key, because an attribute can't hold a delegate. The
    /// size 50000000000 is a well-formed number, but over the 32-bit limit of about 2.1 billion.
    /// The last action puts an empty line before the last entry, so that one entry follows it.
    /// </summary>
    private static readonly Dictionary<string, Action<List<string[]>>> Damages = new()
    {
        ["a size of 4x on the last line"] = lines => lines[^1][1] = "4x",
        ["a size of 5e10 in the middle"] = lines => lines[lines.Count / 2][1] = "50000000000",
        ["a name listed twice"] = lines => lines.Insert(1, [lines[1][0], lines[1][1], "1"]),
        ["an entry after an empty line"] = lines => lines.Insert(lines.Count - 1, [""]),
    };

    [Theory]
    [InlineData("a size of 4x on the last line")]
    [InlineData("a size of 5e10 in the middle")]
    [InlineData("a name listed twice")]
    [InlineData("an entry after an empty line")]
    public void ADamagedListChangesNoInstalledFileAndTheRetryAfterItIsMendedInstallsTheNewBuild(string damage)
    {
        var old = Builds.Probed().With("Extra/changed.txt", "old").With("Extra/same.txt", "same");
        InstallWithSavedList(old);
        var store = Player.Folder["data/Microend"];
        var installed = DamagedList.Snapshot(store);

        var next = old.Next().With("Extra/changed.txt", "new");
        PublishStore(next);
        // Has to follow PublishStore, whose list it damages. The returned action restores the
        // list.
        var mend = DamagedList.Publish(Server.Files[ServerFolder.StoreFolder], Damages[damage]);

        var client = Player.StartInWindow();
        client.WaitFor("file list is damaged");
        // Compared before the list is mended, while the new build can't yet have been installed.
        Assert.Equal(installed, DamagedList.Snapshot(store));

        mend();
        client.ClickUntil(StartScreen.BoxButton, () => client.Said(Probe.Greeting(1)));
        client.ComesUpWith(next);
    }

    [Theory]
    [InlineData("\n")]
    [InlineData("\r\n")]
    public void AListWhoseLastLineIsEmptyIsTakenWhole(string lineEnd)
    {
        var old = Builds.Probed().With("Extra/changed.txt", "old");
        InstallWithSavedList(old);
        var next = old.Next().With("Extra/changed.txt", "new");
        PublishStore(next);
        // The same empty line as in the damaged case, but with no entry after it.
        DamagedList.Publish(Server.Files[ServerFolder.StoreFolder], lines => lines.Add([""]), lineEnd);

        var client = Player.Start();

        client.ComesUpWith(next);
        Assert.False(client.Said("file list is damaged"));
    }
}
