using BF;
using Vendrask.Engine.UI;

namespace Orvane;

/// <summary>Says which level is being played and what to do, and hands the player's strokes to it.</summary>
public sealed class UILevelPanel : ScenePanel<LevelPlay>
{
    public TouchPad pad = null!;
    public Button skip = null!;
    public Text title = null!, englishTitle = null!, hint = null!, englishHint = null!;

    public static void Enter(int level) => Enter<UILevelPanel>("Assets/Arts/Scenes/Mainline/Level.scene", play => play.Begin(level));

    protected override void OnInit()
    {
        pad.Stroked += (from, to) => Play?.Stroke(from, to);
        skip.OnClick.Add(() => Play?.levels.NextLevel());
    }

    protected override void OnRegEvent()
    {
        Event.SubscribeAction<int>(GameEvent.LevelShown, number => ShowTitle(LevelInfo.Of(number)));
        Event.SubscribeAction<int>(GameEvent.DotsLeftChanged, ShowHint);
    }

    private void ShowTitle(LevelInfo level)
    {
        title.Value = $"{Lang.To("第 {0} 关", level.Number)} · {Lang.To(level.Name)}";
        englishTitle.Value = $"Level {level.Number} · {level.EnglishName}";
    }

    private void ShowHint(int dotsLeft) => (hint.Value, englishHint.Value) = dotsLeft == 0
        ? (Lang.To("太棒了！"), "Well done!")
        : (Lang.To("点亮每一个圆点"), $"Touch every dot · {dotsLeft} to go");
}
