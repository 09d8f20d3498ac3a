/*
 * Sizes an element from the preferred size of the Text beside it, with SelfLayouts calling the
 * width step before the height step.
 */
namespace Vendrask.Engine.UI;

/// <summary>Sizes its element to the <see cref="Text"/> on it.</summary>
public sealed class TextFitter : UIScript, ISelfLayout
{
    [Stored]
    public bool FitWidth { get; set => ChangeCanvas(ref field, value); } = true;

    [Stored]
    public bool FitHeight { get; set => ChangeCanvas(ref field, value); } = true;

    /// <summary>Added to the text's width and height.</summary>
    [Stored]
    public Vector2 Padding { get; set => ChangeCanvas(ref field, value); }

    public void FitHorizontal()
    {
        // Without a Text the width stays as it was. Padding.x is the total for both sides: 80
        // preferred plus 10 gives 90.
        if (FitWidth && GetComponent<Text>() is { } text)
            Layout.Width = text.PreferredWidth + Padding.x;
    }

    public void FitVertical()
    {
        if (FitHeight && GetComponent<Text>() is { } text)
            Layout.Height = text.PreferredHeight + Padding.y;
    }

    /// <summary>
    /// Fits are skipped while the script is disabled, so enabling it asks for a new one.
    /// </summary>
    protected override void OnEnable() => MarkCanvasDirty();
}
