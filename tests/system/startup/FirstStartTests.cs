/*
 * Starts the game as it is shipped, before and after the player has agreed, and on a machine
 * without a browser. Each test prepares the installation, drives the client by clicks or just
 * waits for it, and then judges it by its log, its exit code or the requests that reached the
 * server.
 */
namespace Vendrask.EndToEnd.Tests.Startup;

public sealed class FirstStartTests : WholeStartTest
{
    [Fact]
    public void TheGameAsItIsShippedStartsOfflineWithoutAFault()
    {
        Player.Install(Builds.Shipped());

        var client = Player.Start();

        client.WaitForTheGame();
        Assert.Equal(["loginURL == NO"], client.Failures);
    }

    [Fact]
    public void NoServerIsAskedUntilThePlayerAgreesWhichIsNeededOnce()
    {
        var content = Release(Builds.Probed());
        Player.ForgetAgreement();

        var declining = Player.StartInWindow();
        declining.ClickUntil(StartScreen.Decline, () => declining.Process.HasExited);
        Assert.Equal(0, declining.Process.WaitForExit());
        Assert.Empty(Server.Requests);

        var agreeing = Player.StartInWindow();
        agreeing.ClickUntil(StartScreen.Agree, () => Server.Requests.Count > 0);
        agreeing.ComesUpWith(content);

        // Nothing is clicked here, so this start comes up only if the consent given in the start
        // before was kept.
        Player.Start().ComesUpWith(content);
    }

    [Fact]
    public void APlayerWithoutABrowserIsGivenThePagesAddressAndTheLogOneLine()
    {
        const string NoBrowser = "The browser can't be opened";
        Player.Install(Builds.Shipped());
        Player.ForgetAgreement();
        Player.RemoveBrowser();

        var client = Player.StartInWindow();
        client.ClickUntil(StartScreen.Terms, () => client.Said(NoBrowser));
        client.WaitUntil(IsBoxUp, "the box came up over the agreement");
        // The box lies over the agreement, so it has to be gone before Agree is clicked.
        client.ClickUntil(StartScreen.BoxButton, () => !IsBoxUp());
        client.ClickUntil(StartScreen.Agree, () => client.Said(" " + ClientRun.Started));

        Assert.Equal(["loginURL == NO"], client.Failures);
        var lines = client.Log.Split('\n');
        Assert.All(Enumerable.Range(0, lines.Length).Where(i => lines[i].Contains(NoBrowser)), i =>
        {
            Assert.Contains(" Warning:", lines[i]);
            // The next line opens with a new entry, which shows that the warning spilt over no
            // further line.
            Assert.StartsWith("tid:", lines[i + 1]);
        });

        // The box's button stands where the agreement has nothing but its card.
        bool IsBoxUp() => client.Display.Look()[(StartScreen.BoxButton.Y * client.Display.Width) + StartScreen.BoxButton.X].g < 160;
    }
}
