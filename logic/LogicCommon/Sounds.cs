using BF;
using Vendrask.Engine;
using Vendrask.Engine.UI;

namespace Orvane;

/// <summary>What the game plays, by short name.</summary>
public static class Sounds
{
    private const int ChimeNotes = 6;

    private static SoundMgr? Player => App.my?.soundMgr;

    public static void Tune() => Player?.PlayBackage("tune.wav");

    public static void Fanfare() => Player?.Play("fanfare.wav");

    /// <summary>Each step sounds a note higher, until the scale begins again.</summary>
    public static void Chime(int step) => Player?.Play($"chime{step % ChimeNotes}.wav");

    /// <summary>Makes every button on and below an object click.</summary>
    public static void AddClicks(Component root)
    {
        foreach (var button in root.GetComponentsInChildren<Button>(includeInactive: true))
            button.OnClick.Add(() => Player?.PlayUIOnceSound("click.wav"));
    }
}
