/*
 * Renders dialog boxes off screen and measures the card and its buttons by their colours. The test
 * queues four boxes, and its local Next captures the one that is up, saves the picture and hides
 * the box so that the following one can appear. Positions are in pixels of the picture, with y
 * counted from the bottom.
 */
using BF;

namespace Vendrask.Framework.Tests.UI;

public sealed class DialogPictureTests : UITest
{
    private const string Message = "要重新开始这一关吗？连好的线会消失。\nStart this level again? Your lines will be lost.";

    private static readonly Color Cream = new Color32(255, 250, 245, 255);
    private static readonly Color Pink = new Color32(255, 143, 177, 255);
    private static readonly Color Violet = new Color32(123, 108, 246, 255);

    private readonly OffscreenEngine screen;

    public DialogPictureTests() : this(new OffscreenEngine())
    {
    }

    /// <summary>
    /// Takes the engine as a parameter so that one object can serve both the base constructor and
    /// the captures.
    /// </summary>
    private DialogPictureTests(OffscreenEngine screen) : base(screen.Engine) => this.screen = screen;

    public override void Dispose()
    {
        // The base destroys the UI first, while the engine it lives in still exists.
        base.Dispose();
        screen.Dispose();
    }

    [Fact]
    public void TheCardClosesUpAroundItsControlsAndKeepsTheButtonsCentred()
    {
        // An empty culling mask selects no layer, so this camera adds no objects to the picture.
        var sky = new SceneObject("Sky").AddComponent<Camera>();
        (sky.Depth, sky.CullingMask) = (-10, 0);
        var dialogs = Show<UIDialogPanel>(nameof(UIDialogPanel));
        dialogs.ShowSingleBtn("提示", "已经是最新版本。\nYou are up to date.", null);
        dialogs.ShowDoubleBtn("再来一次 Restart", Message, null, null);
        dialogs.ShowInputDialog("再来一次 Restart", Message, new(), null, null).SetToggle("不再提示 Don't ask again", isOn: true);
        dialogs.ShowDoubleBtnLimited("再来一次\nRestart", Message, null, 3, null, 0).SetToggle("不再提示 Don't ask again", isOn: false);

        // The calls run from left to right, so their names must follow the order of the queue. The
        // last box is only captured, not measured.
        var (single, pair, form, _) = (Next("single"), Next("pair"), Next("form"), Next("limited"));

        Assert.Equal(667, single.Buttons.Center.x, tolerance: 2);
        Assert.Equal(667, pair.Buttons.Center.x, tolerance: 2);
        Assert.True(pair.Buttons.width > 2 * single.Buttons.width);
        // The input field and toggle must add over 100 pixels, yet leave the card's lower edge
        // inside the picture.
        Assert.True(form.Card.height > pair.Card.height + 100 && form.Card.y > 0);

        (Rect Card, Rect Buttons) Next(string name)
        {
            Engine.Step();
            var picture = screen.Capture();
            picture.Save("dialog-" + name);
            dialogs.dialog.HideNow();
            var card = picture.BoundsOf(color => Picture.AreAlike(color, Cream, 0.01f))!.Value;
            // Keeps the card's x, y and width, so the search covers its lowest 120 pixels. Without
            // a match the result is an empty rectangle.
            var buttons = picture.BoundsOf(IsButton, card with { height = 120 });
            return (card, buttons ?? default);
        }
    }

    private static bool IsButton(Color color) => Picture.AreAlike(color, Violet, 0.1f) || Picture.AreAlike(color, Pink, 0.1f);
}
