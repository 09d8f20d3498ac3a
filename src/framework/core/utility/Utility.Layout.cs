using Vendrask.Engine.UI;

namespace BF;

public static partial class Utility
{
    /// <summary>Lays out the element and its children now instead of at the end of the frame.</summary>
    public static void ResetSizeNow(LayoutRect rect) => rect.RebuildNow();

    /// <summary>Sets the text and, if the element sizes itself to its content, has it do so now.</summary>
    public static void SetTextConsiderSize(Text t, string text)
    {
        t.Value = text;
        if (t.GetComponent<ISelfLayout>() is not { } layout)
            return;

        layout.FitHorizontal();
        layout.FitVertical();
    }
}
