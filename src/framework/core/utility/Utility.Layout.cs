using Vendrask.Engine.UI;

namespace BF;

public static partial class Utility
{
    /// <summary>Rebuilds the layout of an element and its children now instead of at the end of the frame.</summary>
    public static void ResetSizeNow(LayoutRect rect) => rect.RebuildNow();

    /// <summary>Sets a text and, when its element sizes itself, lets it do so at once.</summary>
    public static void SetTextConsiderSize(Text t, string? text)
    {
        t.Value = text;
        if (t.GetComponent<ISelfLayout>() is not { } layout)
            return;

        layout.FitHorizontal();
        layout.FitVertical();
    }
}
