using Vendrask.Engine;
using Vendrask.Engine.UI;

namespace BF;

/// <summary>Sizes a picture to cover the screen without distortion, again after each change of size.</summary>
public class ScreenFull : OnResize
{
    public Graphic? image;

    /// <summary>When both are set, they stand in for the picture's own size.</summary>
    public int width, height;

    public void Refresh()
    {
        if (!image.Exists())
            return;

        var area = (Vector2)Screen.Size / (image.Canvas?.ScaleFactor ?? 1);
        var picture = width != 0 && height != 0 ? new Vector2(width, height)
            : Cover.HasPicture(image) ? Cover.PictureSize(image)
            : area;
        image.Layout.SizeDelta = Cover.SizeToCover(area, picture);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        TimerMgrObj.Required.AddNextUpdate(1, Refresh);
    }

    // The canvas needs these frames to take on its new scale.
    protected override void OnScreenResize() => TimerMgrObj.Required.AddNextUpdate(2, Refresh);
}
