/*
 * Plays the game as a user would, with clicks and keys, and checks the state of levels, toys,
 * panels and settings. Tests start from the main panel, open a screen by its buttons, and let
 * loads and animations end with Settle or Wait before they look. Most checks read live objects
 * through Everything, which leaves out inactive ones unless asked.
 */
namespace Vendrask.Logic.Tests;

public sealed class PlayingTests : PlayTest
{
    [Theory]
    [InlineData(1334, 750)]
    [InlineData(1024, 768)]
    public void Every_level_is_solved_by_touching_its_dots_and_leads_to_the_next(int width, int height)
    {
        // The size changes before the level opens, so that the dots are laid out and touched at
        // this shape of screen.
        Engine.Display.Size = new(width, height);
        Settle();
        OpenFirstLevel();

        for (var level = 1; level <= LevelManager.LevelCount; level++)
        {
            Assert.Equal((level, level), (Levels.currentLevel, Figure.levelIndex));
            Assert.Same(Levels.GetSkyboxForLevel(level), Lighting.Sky);
            Assert.Contains(Everything<Text>(), text => text.Value.Contains(Figure.levelName));
            Solve();
        }

        // Solving the last level leads back to the first.
        Assert.Equal(1, Figure.levelIndex);
    }

    [Fact]
    public void One_dark_dot_keeps_a_level_unsolved_even_through_a_celebration()
    {
        OpenFirstLevel();
        // The first dot is left dark.
        foreach (var dot in Figure.nodes![1..])
            Engine.Click(OnScreen(dot!));
        Assert.False(Figure.isPlaying);

        Engine.Press(Key.Space);
        Assert.True(Figure.isPlaying);
        // Long enough for the celebration to end, which would move on to level 2 if it counted as
        // a solution.
        Wait(10);
        Assert.Equal(1, Levels.currentLevel);

        Solve();
        Assert.Equal(2, Levels.currentLevel);
    }

    [Fact]
    public void Skipping_faster_than_figures_load_or_during_a_celebration_skips_no_further()
    {
        OpenFirstLevel();
        // This solves the level and starts a celebration, which would itself lead to the next
        // level. Five key presses from level 1 must give 6; a 7 would mean that the celebration's
        // own step was added.
        TouchEveryDot();
        for (var i = 0; i < 5; i++)
            Engine.Press(Key.RightArrow);
        Settle();
        Wait(10);

        Assert.Equal((6, 6), (Levels.currentLevel, Figure.levelIndex));
    }

    [Fact]
    public void A_touched_toy_bursts_and_is_back_on_the_next_visit()
    {
        Click(MainPanel, "Board");
        var toys = Everything<ToyBurstAnimation>();

        Engine.Click(OnScreen(toys[0].Transform));
        Assert.True(toys[0].burstSound.Exists());
        Wait(1);
        // The burst toy is inactive and so not listed, while the others keep their order.
        Assert.Equal(toys[1..], Everything<ToyBurstAnimation>());

        Press(Key.Escape);
        // Inactive toys are included here, to show that leaving the board removes the burst one
        // too and does not just hide it.
        Assert.Empty(Everything<ToyBurstAnimation>(includeInactive: true));
        Click(MainPanel, "Board");
        Assert.Equal(toys.Count, Everything<ToyBurstAnimation>().Count);
    }

    [Fact]
    public void The_board_never_bursts_itself_empty_since_toys_come_back()
    {
        Click(MainPanel, "Board");
        var all = Everything<ToyBurstAnimation>().Count;
        var fewest = all;
        for (var second = 0; second < 60; second++)
        {
            Wait(1);
            fewest = Math.Min(fewest, Everything<ToyBurstAnimation>().Count);
        }

        // At least one toy must have been missing at some second, or nothing burst by itself, and
        // at most three at once.
        Assert.InRange(fewest, all - 3, all - 1);
    }

    [Fact]
    public void Escape_goes_back_a_screen_at_a_time_and_then_asks_whether_to_quit()
    {
        OpenFirstLevel();
        Press(Key.Escape);
        Assert.True(IsShown("UILevelListPanel"));
        Assert.Empty(Everything<LevelManager>());

        Press(Key.Escape);
        // The first of these two presses leaves the level list for the main panel, and the second
        // opens the quit box.
        Press(Key.Escape);
        Click("UIDialogPanel", "CancelBtn");
        Assert.False(App.isQuit);

        Press(Key.Escape);
        Engine.Click(Everything<Button>().Single(button => button.Name == "OkBtn"));
        Assert.True(App.isQuit);
    }

    [Fact]
    public void The_level_lists_arrows_take_clicks_only_towards_more_levels()
    {
        Click(MainPanel, "Levels");
        var arrows = UISystem.GetShow("UILevelListPanel")!.GetComponentsInChildren<Button>()
            .Where(button => button.Name is "Earlier" or "Later").ToDictionary(button => button.Name);
        (bool, bool) Active() => (arrows["Earlier"].CanInteract, arrows["Later"].CanInteract);

        Assert.Equal((false, true), Active());
        Click("UILevelListPanel", "Later");
        Wait(1);
        Assert.Equal((true, true), Active());

        // The limit on turns makes a list that never reaches its end fail the check below instead
        // of hanging the test.
        for (var turns = 0; turns < LevelManager.LevelCount && arrows["Later"].CanInteract; turns++)
        {
            Engine.Click(arrows["Later"]);
            Wait(1);
        }
        Assert.Equal((true, false), Active());

        // A click on the arrow that is now off must change nothing.
        Engine.Click(arrows["Later"]);
        Wait(1);
        Assert.Equal((true, false), Active());
    }

    [Fact]
    public void A_full_package_offers_no_check_for_updates_and_its_settings_close_up_around_the_rest()
    {
        Click(MainPanel, "Settings");
        var card = UISystem.GetShow("UISettingsPanel")!.Transform.Find("Card")!;
        var lastRow = card.Find("Language")!;

        Assert.False(card.Find("Update")!.SceneObject.IsActiveSelf);
        // The gap between the lower edges of the row and the card, in the card's units. A row at
        // -100 whose rectangle starts at -30, in a card that starts at -150, gives 20. A hidden
        // row that still took up space would widen it.
        var belowLastRow = lastRow.LocalPosition.y + lastRow.Layout!.Rect.y - card.Layout!.Rect.y;
        Assert.InRange(belowLastRow, 20, 50);
    }

    [Fact]
    public void The_settings_take_effect_at_once_and_outlast_a_restart()
    {
        // Reads the values that the running game uses, not what the panel shows, and looks them up
        // anew on each call because a restart replaces the application.
        static (bool Music, bool Clicks, SystemLanguage Language) InForce() =>
            (App.my!.soundMgr!.isMusicEnable, App.my.soundMgr.isUIClickSound, Lang.current.systemLanguage);

        Assert.Equal((true, true, SystemLanguage.ChineseSimplified), InForce());
        ChooseLanguage("Traditional");
        Click(MainPanel, "Settings");
        Click("UISettingsPanel", "Music/Switch");
        Click("UISettingsPanel", "Clicks/Switch");
        Assert.Equal((false, false, SystemLanguage.ChineseTraditional), InForce());

        Restart();
        Assert.Equal((false, false, SystemLanguage.ChineseTraditional), InForce());
        // A source may still play after the restart, as long as it is muted or at zero volume.
        Assert.DoesNotContain(Everything<AudioSource>(), source => source is { IsPlaying: true, Mute: false, Volume: > 0 });
    }
}
