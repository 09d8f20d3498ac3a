/*
 * Changes or stops the server while a client runs, then answers the client's prompts by clicking.
 * The constructor publishes the complete store, so each test begins with a working server and
 * breaks or replaces something itself.
 */
namespace Vendrask.EndToEnd.Tests.Store;

public sealed class ChangingServerTests : MicroClientTest
{
    public ChangingServerTests() => PublishStore(Content);

    [Fact]
    public void TheUpdateCheckOffersARestartAfterWhichTheNewContentIsInUse()
    {
        var client = Player.StartInWindow();
        client.WaitForTheGame();
        client.ClickUntil(GameScreen.Settings, () => HasShown(client, "UISettingsPanel"));

        var next = Content.Next().WithProbe().With("Data/news.txt", "new");
        Published.AddLine("isMicroendDownAll=1");
        PublishStore(next);
        // The start has already asked for the version once, so a second request shows that the
        // button's check went out.
        client.ClickUntil(GameScreen.CheckForUpdates, () => RequestsFor("/store/version.txt").Length > 1);
        client.ClickUntil(GameScreen.DialogButton, () => client.Said("App.OnDestroy"));

        client.ComesUpWith(next, boot: 2);
        // Counted over both boots: the restart doesn't fetch the unchanged main panel again.
        Assert.Single(Fetched, MainPanel);
        AssertNoFailures(client);
    }

    [Fact]
    public void ThePromptsButtonFinishesALoadThatTheServerBrokeOff()
    {
        var client = Player.StartInWindow();
        OpenLevelList(client);

        Server.Stop();
        // The same failure text three times shows that the load has used up its tries.
        client.ClickUntil(GameScreen.FirstLevel, () => client.Failures.CountBy(text => text).Any(failure => failure.Value >= 3));
        Server.Start();
        // Without this, the panel below could come from a file already on disk.
        Assert.False(IsOnDisk(LevelScene));

        client.ClickUntil(GameScreen.DialogButton, () => HasShown(client, "UILevelPanel"));
    }

    [Fact]
    public void ThePromptCanBeAnsweredWhileTheStartScreenStillCoversTheGame()
    {
        File.Delete(Server.Files[ServerFolder.StoreFolder + MainPanel]);
        var client = Player.StartInWindow();
        // Three requests for the one deleted file, after which the prompt is up.
        client.WaitUntil(() => Fetched.Count(name => name == MainPanel) == 3, "it gave up");

        // Puts the deleted file back before the prompt is answered, so that the retry can succeed.
        PublishStore(Content);

        client.ClickUntil(StartScreen.BoxButton, () => client.Said(ClientRun.Started));
    }
}
