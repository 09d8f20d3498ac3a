/*
 * Checks the overlays that lie over the panels: the waiting overlay, the list of notices and the
 * load panel. The tests advance the engine by set times or frames and then read what is active, so
 * the durations between two steps are part of what is checked.
 */
using BF;

namespace Vendrask.Framework.Tests.UI;

public sealed class OverlayTests : UITest
{
    private Waiting Waiting => UI.Waiting;

    /// <summary>
    /// Sorted, so that the assertions do not depend on the order of the items in the scene.
    /// </summary>
    private string[] Notices => [.. UI.NotifyList.GetComponentsInChildren<NotifyItem>()
        .Select(item => $"{item.content.Value} {item.state}").Order(StringComparer.Ordinal)];

    [Fact]
    public void WaitingBlocksClicksAtOnceAndSpinsHalfASecondAfterTheLatestShow()
    {
        var panel = Show("Probe");
        Waiting.Show();
        Engine.Click(panel.closeButton!);
        Engine.RunFor(0.3);
        Waiting.Show();
        // That makes 0.74 seconds since the first Show but only 0.44 since the latest, so the
        // spinner is still off while clicks are already blocked.
        Engine.RunFor(0.44);
        Assert.Equal((true, false), (panel.isVisible, Waiting.show!.IsActive));

        // One of two shows is taken back, so the overlay stays, and at 0.54 seconds the spinner is
        // on.
        Waiting.Hide();
        Engine.RunFor(0.1);
        Assert.True(Waiting.show.IsActive);

        Waiting.Hide();
        Engine.Click(panel.closeButton!);
        Assert.False(panel.isVisible);
    }

    [Fact]
    public void HidingMoreOftenThanShowingClosesTheOverlayAndIsLogged()
    {
        Waiting.Show();
        Waiting.HideCount(2);
        // The count is not cut off at zero: it goes from -1 to 0, so this Show opens nothing.
        Waiting.Show();
        Engine.RunFor(1);

        // The spinner's own flag is read, because under an inactive root IsActive would be false
        // in any case.
        Assert.Equal((false, false), (Waiting.root!.IsActive, Waiting.show!.IsActiveSelf));
        Assert.Equal(["Waiting count:-1"], Logs.Errors);
    }

    [Fact]
    public void AWaitingNoticeCutsTheOneBeforeItShortAndItemsAreReused()
    {
        foreach (var text in (string[])["一", "", "二"])
            UI.NotifyList.AddText(text);

        // With 二 waiting, 一 is ending by 0.9 seconds. Nothing waits behind 二, so it still remains
        // two seconds later. The empty text yields no notice.
        Engine.RunFor(0.6);
        Assert.Equal(["一 Remain"], Notices);
        Engine.RunFor(0.3);
        Assert.Equal(["一 End", "二 Start"], Notices);
        Engine.RunFor(2);
        Assert.Equal(["二 Remain"], Notices);
        Engine.RunFor(0.8);
        Assert.Empty(Notices);

        UI.NotifyList.AddText(new string('三', 20));
        Engine.Step();
        // Twenty characters at 26 each plus 156 make 676.
        Assert.Equal(20 * 26 + 156, UI.NotifyList.GetComponentInChildren<NotifyItem>()!.rect.Width, tolerance: 1f);
        Assert.Equal(3, UI.NotifyList.Transform.ChildCount);
    }

    [Fact]
    public void TheLoadPanelCoversForTheLatestLoadIfItHasItsBackground()
    {
        var cover = Show<UILoadPanel>("UILoadPanel");
        Assert.False(cover.isVisible);

        UI.ShowPanel("UIMainPanel");
        UI.ManualLateUpdate();
        Assert.Equal((true, "UIMainPanel", 1), (cover.isVisible, cover.currentPanel, Waiting.count));
        Assert.NotNull(cover.bg.Sprite);

        // Probe has no background, so the cover goes although the main panel is still loading. Two
        // pending loads still hold only one waiting count.
        UI.ShowPanel("Probe");
        UI.ManualLateUpdate();
        Assert.Equal((false, null, 1), (cover.isVisible, cover.currentPanel, Waiting.count));

        FinishLoads();
        Assert.Equal((false, 0), (cover.isVisible, Waiting.count));
    }
}
