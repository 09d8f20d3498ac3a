/*
 * Offers program version 99.0.0 next to an ordinary patch and checks what the start box's button
 * does. At first it opens the program's page; after isInstallApk=1 is added, it downloads the
 * package. Published lines and the server's requests carry over from the first start to the
 * second, so the check for no package request has to come before that line is added.
 */
using System.Text.Json;

namespace Vendrask.EndToEnd.Tests.Startup;

public sealed class NewerProgramTests : WholeStartTest
{
    [Fact]
    public void ItsPageIsOpenedOrItsPackageDownloadedAndTheOldGameDoesNotStart()
    {
        var first = Release(Builds.Probed());
        var patch = Publish(first, first.Next());
        var package = Builds.Noise(300_000);
        Server.Files.Write("game.apk", package);
        var program = new { version = "99.0.0", url = Server.Url + "game.apk", md5 = Md5.GetMd5(package) };
        Published.AddLine($$"""programs={"0":{{JsonSerializer.Serialize(program)}} }""");

        // The box stays, so its button works more than once.
        Player.StartInWindow().ClickUntil(StartScreen.BoxButton, () => Player.OpenedPages.Length >= 2);
        Assert.All(Player.OpenedPages, page => Assert.Equal(program.url, page));
        Assert.Empty(RequestsFor("/game.apk"));

        Published.AddLine("isInstallApk=1");
        var download = Player.Folder[$"cache/UpdateTemp/{program.md5}.apk"];
        var client = Player.StartInWindow();
        // A file of the full length is the sign that the download has ended; its bytes are
        // compared only after that.
        client.ClickUntil(StartScreen.BoxButton, () => Md5.GetFileSize(download) == package.Length);

        Assert.Equal(package, File.ReadAllBytes(download));
        // Covers both starts: the patch was on offer from the beginning.
        Assert.Empty(RequestsFor(patch));
        Assert.False(client.Said(Orvane.Probe.Greeting(1)));
    }
}
