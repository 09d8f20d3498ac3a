using BF;
using Vendrask.Engine;
using Vendrask.Engine.UI;

namespace Orvane;

public sealed class UIMainPanel : GamePanel
{
    public Button levels = null!, board = null!, settings = null!;

    /// <summary>There is nothing to go back to, so the key asks whether to quit.</summary>
    public override bool OnEscapeKey()
    {
        Panels.dialogMgr?.ShowDoubleBtn(
            Lang.To("退出游戏") + "\nQuit the game", Lang.To("现在就要离开吗？") + "\nLeaving now?", Application.Quit, cancel: null);
        return true;
    }

    protected override void OnInit()
    {
        levels.OnClick.Add(() => Panels.ShowPanel<UILevelListPanel>());
        board.OnClick.Add(UIBoardPanel.Enter);
        settings.OnClick.Add(() => Panels.ShowPanel<UISettingsPanel>());
    }
}
