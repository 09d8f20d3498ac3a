using Vendrask.Engine;
using Vendrask.Engine.Animation;
using Vendrask.Engine.UI;

namespace Orvane;

public sealed class UILevelListPanel : GamePanel
{
    private const int CardsToAPage = 4;

    /// <summary>How near an end the list may stop and still count as being there.</summary>
    private const float AtEnd = 1;

    public LevelList list = null!;
    public Button earlier = null!, later = null!;

    private Tween? turning;

    protected override void OnInit()
    {
        earlier.OnClick.Add(() => Turn(-1));
        later.OnClick.Add(() => Turn(+1));
    }

    protected override void OnShow(object? args) => list.SetData(LevelInfo.All);

    /// <summary>An arrow takes clicks only while there is more of the list its way.</summary>
    protected override void Update()
    {
        earlier.Interactable = list.ScrollDistance > AtEnd;
        later.Interactable = list.ScrollDistance < End - AtEnd;
    }

    private float End => MathF.Max(0, list.Content.Width - list.Layout.Width);

    private void Turn(int pages)
    {
        var from = list.ScrollDistance;
        var to = Math.Clamp(from + pages * CardsToAPage * (list.ItemSize.x + list.Spacing), 0, End);

        turning?.Kill();
        turning = Tween.Start(list, 0.5f, share => list.ScrollDistance = Maths.Lerp(from, to, share)).WithEasing(Easing.OutQuart);
    }
}
