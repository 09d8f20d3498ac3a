using Vendrask.Engine;
using Vendrask.Engine.Animation;
using Vendrask.Engine.UI;

namespace Orvane;

public sealed class UILevelListPanel : GamePanel
{
    private const int CardsToAPage = 4;

    public LevelList list = null!;
    public Button earlier = null!, later = null!;

    private Tween? turning;

    protected override void OnInit()
    {
        earlier.OnClick.Add(() => Turn(-1));
        later.OnClick.Add(() => Turn(+1));
    }

    protected override void OnShow(object? args) => list.SetData(LevelInfo.All);

    private void Turn(int pages)
    {
        var from = list.ScrollDistance;
        var end = MathF.Max(0, list.Content.Width - list.Layout.Width);
        var to = Math.Clamp(from + pages * CardsToAPage * (list.ItemSize.x + list.Spacing), 0, end);

        turning?.Kill();
        turning = Tween.Start(list, 0.5f, share => list.ScrollDistance = Maths.Lerp(from, to, share)).WithEasing(Easing.OutQuart);
    }
}
