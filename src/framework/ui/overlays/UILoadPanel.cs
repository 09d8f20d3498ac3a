using Vendrask.Engine;
using Vendrask.Engine.UI;

namespace BF;

/// <summary>
/// Covers the screen with a panel's background while that panel loads. The logic shows it once to load it; from then on the
/// manager does.
/// </summary>
public class UILoadPanel : TPanel<UILoadPanel>
{
    public Image bg = null!;

    public Backage[] backages = [];

    private readonly Dictionary<string, Backage> backagesKey = [];

    /// <summary>A flag for the logic's own use.</summary>
    public bool isOpen { get; set; } = true;

    /// <summary>The name of the panel that is being covered for; null while hidden.</summary>
    public string? currentPanel { get; private set; }

    public override bool isAutoDestroy => false;

    /// <summary>Covers for that panel if it has a background here. Otherwise hides, and returns false.</summary>
    public bool ShowNow(string type)
    {
        if (!backagesKey.TryGetValue(type, out var backage))
        {
            Hide(false);
            return false;
        }

        currentPanel = type;
        isFullScreen = true;
        bg.Enabled = true;
        bg.Sprite = backage.sprite;
        Show(this, false);
        return true;
    }

    protected override void Init()
    {
        foreach (var backage in backages)
        {
            backage.Init();
            backagesKey.Add(backage.panel, backage);
        }
    }

    protected override void OnRegEvent() { }

    protected override void OnShow(object? args)
    {
        if (args is null)
            Hide(false);
    }

    protected override void OnHide() => currentPanel = null;

    /// <summary>The background of one panel.</summary>
    [Serializable]
    public class Backage
    {
        /// <summary>The key of a sprite in the atlases. Without one, <see cref="sprite"/> stays as the template has it.</summary>
        public string guid = "";

        public Sprite? sprite;

        public string panel = "";

        public void Init() => sprite = SpriteHelp.GetSpriteByGuid(guid) ?? sprite;
    }
}
