/*
 * Entering starts the level before the panel is shown. Strokes and the skip button then go to the
 * play script, whose progress events come back here to rewrite the texts.
 */
using BF;
using Vendrask.Engine.UI;

namespace Orvane;

/// <summary>Says which level is being played and what to do, and hands the player's strokes to it.</summary>
public sealed class UILevelPanel : ScenePanel<LevelPlay>
{
    public TouchPad pad = null!;
    public Button skip = null!;
    public Text title = null!, englishTitle = null!, hint = null!, englishHint = null!;

    public static void Enter(int level) =>
        Enter<UILevelPanel>("Assets/Arts/Scenes/Mainline/Level.scene", play => play.Begin(level));

    protected override void OnInit()
    {
        pad.Stroked += (from, to) => Play?.Stroke(from, to);
        skip.OnClick.Add(() => Play?.levels.NextLevel());
    }

    protected override void OnRegEvent() => Event.Subscribe(GameEvent.LevelProgressed, ShowProgress);

    protected override void OnShow(object? args)
    {
        base.OnShow(args);
        // Comes after the base call, which sets Play; before that, ShowProgress would return
        // without writing anything.
        ShowProgress();
    }

    private void ShowProgress()
    {
        // A null DotsLeft still matches, since var accepts null, so the title already appears
        // while the figure loads.
        if (Play is not { Level: var level, DotsLeft: var dotsLeft })
            return;

        title.Value = $"{Lang.To("第 {0} 关", level.Number)} · {Lang.To(level.Name)}";
        englishTitle.Value = $"Level {level.Number} · {level.EnglishName}";
        (hint.Value, englishHint.Value) = dotsLeft switch
        {
            0 => (Lang.To("太棒了！"), "Well done!"),
            null => (Lang.To("点亮每一个圆点"), "Touch every dot"),
            _ => (Lang.To("点亮每一个圆点"), $"Touch every dot · {dotsLeft} to go"),
        };
    }
}
