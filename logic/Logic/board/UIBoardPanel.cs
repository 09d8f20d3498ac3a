/*
 * Lays touch controls over the toy scene: a stroke bursts a toy at its end point, the button
 * brings toys back.
 */
using Vendrask.Engine.UI;

namespace Orvane;

public sealed class UIBoardPanel : ScenePanel<ToyPlay>
{
    public TouchPad pad = null!;
    public Button again = null!;

    public static void Enter() => Enter<UIBoardPanel>("Assets/Arts/Scenes/Board/Board.scene");

    protected override void OnInit()
    {
        pad.Stroked += (_, to) => Play?.BurstAt(to);
        again.OnClick.Add(() => Play?.BringBack());
    }
}
