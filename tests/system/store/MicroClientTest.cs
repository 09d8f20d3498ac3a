namespace Vendrask.EndToEnd.Tests.Store;

/// <summary>The game itself, in a package that holds nothing of it but its version.</summary>
public abstract class MicroClientTest : StoreStartTest
{
    protected const string MainPanel = "AB/arts/uidata/界面预置体/uimainpanel.prefab.ab";
    protected const string LevelScene = "AB/arts/scenes/mainline/level.scene.ab";

    protected MicroClientTest() => ReleaseSmall(Content);

    protected BuiltContent Content { get; } = Builds.Shipped();

    /// <summary>The patch step looks for a full pack in this mode too, and says that there is none.</summary>
    protected static void AssertNoFailures(ClientRun client) =>
        Assert.Empty(client.Failures.Except(["查找内部资源包失败!", "查找内外部资源包失败!"]));

    /// <summary>Whether the client has brought a panel to the front.</summary>
    protected static bool HasShown(ClientRun client, string panel) => client.Said($"AddDepth {panel}:");

    protected static void OpenLevelList(ClientRun client)
    {
        client.WaitForTheGame();
        client.ClickUntil(GameScreen.Levels, () => HasShown(client, "UILevelListPanel"));
    }

    protected static void OpenFirstLevel(ClientRun client) =>
        client.ClickUntil(GameScreen.FirstLevel, () => HasShown(client, "UILevelPanel"));

    protected bool IsOnDisk(string item) => File.Exists(Player.Folder["data/Microend/" + item]);
}
