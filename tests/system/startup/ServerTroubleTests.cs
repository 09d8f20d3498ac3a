/*
 * Starts the client while the server information can't be had, and checks the two ways out: the
 * second address and the retry button.
 */
namespace Vendrask.EndToEnd.Tests.Startup;

public sealed class ServerTroubleTests : WholeStartTest
{
    [Fact]
    public void AfterTwoFailuresTheInformationForAbroadIsUsed()
    {
        var first = Release(Builds.Probed());
        var second = first.Next();
        var patch = Publish(first, second);
        // The usual name now answers 404, and the other name serves the same content.
        File.Move(Published.InfoFile, Server.Files["ABServerInfoAbroad.txt"]);

        Player.Start().ComesUpWith(second);

        // Comparing the whole sequence also rules out a third try at the usual name.
        Assert.Equal(
            [("/ABServerInfo.txt", 404), ("/ABServerInfo.txt", 404), ("/ABServerInfoAbroad.txt", 200), (patch, 200)],
            Server.Requests.Select(request => (request.Path, request.Status)));
    }

    [Fact]
    public void TheRetryButtonReachesAServerThatWasDown()
    {
        var first = Release(Builds.Probed());
        var second = first.Next();
        Publish(first, second);
        // Stopped only after the patch is published, so the retry finds everything in place.
        Server.Stop();

        var client = Player.StartInWindow();
        client.WaitFor("ABServerInfoAbroad.txt 请求失败");
        Server.Start();
        client.ClickUntil(StartScreen.BoxButton, () => Server.Requests.Count > 0);

        client.ComesUpWith(second);
    }
}
