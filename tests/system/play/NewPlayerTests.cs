namespace Vendrask.EndToEnd.Tests.Play;

/// <summary>The shipped game in a real window, with the mouse and the keys.</summary>
public sealed class NewPlayerTests : IDisposable
{
    private const string Traditional = "setLang:繁";

    private readonly Installation player = new();
    private ClientRun client = null!;

    public NewPlayerTests()
    {
        player.Install(Builds.Shipped());
        player.ForgetAgreement();
    }

    public void Dispose() => player.Dispose();

    [Fact]
    public void A_new_player_agrees_plays_changes_the_language_quits_and_finds_the_choice_kept()
    {
        client = player.StartInWindow();
        client.WaitUntil(() => StartScreen.ShowsAgreement(client.Display.Look()), "the agreement was drawn");
        ExpectTheLogoForIcon();
        client.Display.Click(StartScreen.Agree);
        client.WaitForTheGame();

        PlayLevels();
        Expect("界面:UIBoardPanel Show", after: () => client.Display.Click(GameScreen.Board));
        GoBackFrom("UIBoardPanel");
        ChooseTraditionalChinese();
        Quit();
        Assert.Equal(["loginURL == NO"], client.Failures);

        client = player.StartInWindow();
        client.WaitForTheGame();
        Assert.Contains(Traditional, client.Log);
    }

    [Fact]
    public void Without_a_display_the_client_says_so_in_one_line_and_fails()
    {
        client = player.Start("env", "-u", "SDL_VIDEO_DRIVER", "-u", "WAYLAND_DISPLAY", $"XDG_RUNTIME_DIR={player.Folder.Path}");

        Assert.Equal(1, client.Process.WaitForExit());
        Assert.StartsWith("Vendrask needs a display", Assert.Single(client.Process.Lines));
    }

    [Fact]
    public void The_help_lists_only_what_a_player_may_choose()
    {
        var help = ChildProcess.Run([BuiltClient.Dotnet, BuiltClient.Assembly, "--help"]);

        Assert.Contains("--data-dir", help);
        Assert.DoesNotContain("-R", help);
    }

    private void ExpectTheLogoForIcon()
    {
        var (width, height, pixels) = client.Display.IconOf("Vendrask");

        // The star's gold fills its middle, and its corners are clear.
        Assert.Equal((512, 512), (width, height));
        var middle = pixels[height / 2 * width + width / 2];
        Assert.True(middle >> 24 == 0xFF && (middle >> 16 & 0xFF) > 240 && (middle & 0xFF) < 150, $"The middle is {middle:x8}.");
        Assert.Equal(0u, pixels[0] >> 24);
    }

    private void PlayLevels()
    {
        Expect("界面:UILevelListPanel Show", after: () => client.Display.Click(GameScreen.Levels));
        Expect("level01.prefab.ab load end!", after: () => client.Display.Click(GameScreen.FirstLevel));
        Expect("level02.prefab.ab load end!", after: () => Press("Right"));

        // The figure hears the key only from the frame after its making, and a second press does no harm.
        Assert.False(HasGoldLines());
        client.WaitUntil(meaning: "the space bar turned the lines gold", condition: () =>
        {
            Press("space");
            return HasGoldLines();
        });

        Scribble();
        client.WaitFor("Loaded level 3");
        GoBackFrom("UILevelPanel");
        GoBackFrom("UILevelListPanel");
    }

    private void ChooseTraditionalChinese()
    {
        Expect("界面:UISettingsPanel Show", after: () => client.Display.Click(GameScreen.Settings));
        Assert.DoesNotContain(Traditional, client.Log);

        // All panels are made anew. Until the card has grown into place a click may miss, and then a second one does no harm.
        client.ClickUntil(GameScreen.Traditional, () => client.Log.Split("界面:UISettingsPanel Show").Length > 2);
        Assert.Contains(Traditional, client.Log);
        GoBackFrom("UISettingsPanel");
    }

    private void Quit()
    {
        Press("Escape");
        client.ClickUntil(GameScreen.DialogOk, () => client.Process.HasExited);
        Assert.Equal(0, client.Process.WaitForExit());
    }

    /// <summary>Drags the pointer across the paper, in rows that pass every dot.</summary>
    private void Scribble()
    {
        // The other button's click takes frames of its own, so the drag is seen before its end however slow they are.
        for (var y = 150; y < 650; y += 32)
            client.Display.Do($"mousemove 300 {y} mousedown 1 mousemove 1034 {y} click --delay 0 3 mouseup 1".Split(' '));
    }

    private void GoBackFrom(string panel) => Expect($"界面:{panel} state:Show HideImp", after: () => Press("Escape"));

    private void Press(string key) => client.Display.Do("key", key);

    private bool HasGoldLines() => CountPixels(pixel => pixel is { r: > 250, g: > 160 and < 220, b: < 10 }) > 3000;

    private int CountPixels(Func<Color32, bool> matches) => client.Display.Look().Count(matches);

    /// <summary>Does something, and waits until the log has the text once more.</summary>
    private void Expect(string logged, Action after)
    {
        var before = client.Log.Split(logged).Length;
        after();
        client.WaitUntil(() => client.Log.Split(logged).Length > before, $"it logged \"{logged}\"");
    }
}
