using System.Globalization;
using BF;
using Vendrask.Engine;
using Vendrask.Engine.UI;

namespace Orvane;

/// <summary>One level in the list. Cards are reused as the list scrolls.</summary>
public sealed class LevelCard : BaseListItem<LevelInfo>
{
    private const int LevelsInBand = 4;

    public Button button = null!;
    public Image badge = null!, picture = null!;
    public Text number = null!, label = null!, english = null!;

    /// <summary>The badge's colour under each of the skies.</summary>
    public Color[] bandColors = [];

    protected override void Start()
    {
        Sounds.AddClicks(this);
        button.OnClick.Add(() => UILevelPanel.Enter(current?.Number ?? 1));
    }

    protected override void OnSetData(LevelInfo level)
    {
        badge.Color = bandColors[(level.Number - 1) / LevelsInBand];
        number.Value = level.Number.ToString(CultureInfo.InvariantCulture);
        (label.Value, english.Value) = (Lang.To(level.Name), level.EnglishName);
        UIHelper.SetSprite(picture, level.AssetName);
    }
}
