using System.Diagnostics.CodeAnalysis;
using Vendrask.Engine;
using Vendrask.Engine.UI;

namespace BF;

/// <summary>Centres a picture and sizes it to cover the screen, once, as soon as it has loaded.</summary>
public class AspectFullScreen : Script
{
    /// <summary>When not set, the graphic on this object.</summary>
    public Graphic? graphic;

    /// <summary>False while there is no picture to fit.</summary>
    public bool Refresh()
    {
        if (!FindGraphic(out var target) || !Cover.HasPicture(target) || target.MainTexture == Utility.GetEmptySprite().Texture)
            return false;

        var canvas = target.Canvas;
        var pixels = canvas?.Camera is { IsDestroyed: false } camera ? camera.PixelRect.Size : Screen.Size;
        var size = Cover.SizeToCover(Whole(pixels / (canvas?.ScaleFactor ?? 1)), Whole(Cover.PictureSize(target)));

        var rect = target.Layout;
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = new Vector2(0.5f, 0.5f);
        (rect.AnchoredPosition, rect.Size) = (Vector2.Zero, Whole(size));
        return true;

        static Vector2 Whole(Vector2 v) => new((int)v.x, (int)v.y);
    }

    protected override void OnEnable() => TimerMgrObj.Required.AddUpdate(() => this.Exists() && Enabled && !Refresh());

    protected override void Start() => FindGraphic(out _);

    private bool FindGraphic([NotNullWhen(true)] out Graphic? found)
    {
        found = graphic = graphic.Exists() ? graphic : GetComponent<Graphic>();
        if (found is null)
            Enabled = false;
        return found is not null;
    }
}
