using System.Collections;
using BF;
using Vendrask.Engine;

namespace Orvane;

/// <summary>The logic's application type. The main object names it, and the framework calls its methods by name.</summary>
public class Game
{
    private EventAgent? events;

    /// <summary>Opens the main panel behind the start screen, and then lets that go.</summary>
    public IEnumerator Init(App app)
    {
        var panels = app.uiSystem ?? throw new InvalidOperationException("The game starts only once the interface is there.");
        app.onEscapeKeyUp = () => GoBack(panels);
        events = EventAgent.Create();
        events.Subscribe(GameEvent.LanguageChanged, () => app.main?.StartRoutine(ReopenInNewLanguage(panels)));

        yield return OpenMainPanel(panels);
        Sounds.Tune();
        StartInit.Next();

        while (StartInit.instance is not null)
            yield return null;
        EngineConsole.Log("The main panel is up.");
    }

    public void OnDestroy() => EventAgent.Recycle(ref events);

    private static IEnumerator OpenMainPanel(UISystem panels)
    {
        // The loading and dialog panels hide again by themselves, and are at hand from then on.
        panels.ShowPanel<UILoadPanel>();
        panels.ShowPanel<UIMainPanel>();
        while (panels.LoadingCount > 0)
            yield return null;

        // Last, since it takes over the network prompt, which nobody could answer behind the start screen.
        panels.ShowPanel<UIDialogPanel>();
        while (panels.LoadingCount > 0)
            yield return null;

        if (panels.dialogMgr is { } dialogs)
            Sounds.AddClicks(dialogs);
    }

    /// <summary>Texts are translated when their panel is made, so all panels are made anew under the loading panel.</summary>
    private static IEnumerator ReopenInNewLanguage(UISystem panels)
    {
        panels.ForEach(panel =>
        {
            if (panel is not UILoadPanel)
                panel.DestroySelf();
        });
        yield return OpenMainPanel(panels);
        panels.ShowPanel<UISettingsPanel>();
    }

    /// <summary>Offers the back key to the panels, from the top down, until one takes it.</summary>
    private static void GoBack(UISystem panels)
    {
        if (panels.Waiting.count > 0)
            return;

        foreach (var panel in Enumerable.Reverse(panels.currentShowPanels))
        {
            if (panel.isVisible && panel.OnEscapeKey())
                return;
        }
    }
}
