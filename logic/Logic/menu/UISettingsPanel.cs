using BF;
using Vendrask.Engine;
using Vendrask.Engine.UI;

namespace Orvane;

public sealed class UISettingsPanel : GamePanel
{
    public StateRoot music = null!, clicks = null!;
    public Button simplified = null!, traditional = null!, checkUpdate = null!;

    /// <summary>The colour of the language that is not in use.</summary>
    public Color unchosen = new Color32(176, 169, 212);

    protected override void OnInit()
    {
        Bind(music, Settings.Music, isOn => Settings.Music = isOn);
        Bind(clicks, Settings.Clicks, isOn => Settings.Clicks = isOn);
        Bind(simplified, SystemLanguage.ChineseSimplified);
        Bind(traditional, SystemLanguage.ChineseTraditional);
        if (CanCheckForUpdates)
            checkUpdate.OnClick.Add(() =>
                CheckVersion.CheckUpdate(() => Panels.NotifyList.AddText(Lang.To("已经是最新版本") + "  Up to date")));
        else
            LeaveOut(checkUpdate.Transform.Layout!);
    }

    /// <summary>
    /// Whether a check asks anyone. A full package answers "no update" without asking, and gets its patches as it starts.
    /// </summary>
    private static bool CanCheckForUpdates => CheckVersion.sOnCheck is not null || AssetManager.isMicroend;

    /// <summary>Takes away a button at the bottom of the card, and the card's room for it.</summary>
    private static void LeaveOut(LayoutRect button)
    {
        button.SceneObject.SetActive(false);
        button.Parent!.Height -= button.AnchoredPosition.y + button.Height;
    }

    private static void Bind(StateRoot toggle, bool isOn, Action<bool> choose)
    {
        toggle.CurrentState = isOn ? 1 : 0;
        toggle.onStateChange.Add(() => choose(toggle.CurrentState == 1));
    }

    private void Bind(Button button, SystemLanguage language)
    {
        if (language != Settings.Language)
            button.GetComponent<Image>()?.Color = unchosen;
        button.OnClick.Add(() => Settings.Language = language);
    }
}
