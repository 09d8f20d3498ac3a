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

        Player.Start().ComesUpWith(content);
    }
}
