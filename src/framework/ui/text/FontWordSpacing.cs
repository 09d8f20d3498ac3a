using Vendrask.Engine;
using Vendrask.Engine.UI;

namespace BF;

/// <summary>The spacing that each font gives to a <see cref="TextEx"/>. It sits on the template "FontWordSpacing".</summary>
public class FontWordSpacing : Script
{
    public static FontWordSpacing? instance;

    public FontInfo[] fontInfos = [];

    /// <summary>Loads the table for good, puts it in force and calls back. A failed load does nothing.</summary>
    public static void Init(Action? onEnd) => RALoad.LoadPrefab(nameof(FontWordSpacing), loaded =>
    {
        if ((loaded?.asset as SceneObject)?.GetComponent<FontWordSpacing>() is not { } table)
            return;

        loaded.AddRef();
        instance = table;
        TextEx.WorldSpacingByFont = table.GetWorldSpacingByFont;
        onEnd?.Invoke();
        Log.Debug("FontWordSpacing OnLoadEnd");
    });

    /// <summary>0 for a font that the table does not list.</summary>
    public float GetWorldSpacingByFont(Font? font)
    {
        foreach (var info in fontInfos)
        {
            if (font.Exists() && info.font == font)
                return info.wordSpacing;
        }

        return 0;
    }

    protected override void OnDestroy()
    {
        if (instance == this)
            instance = null;
    }

    [Serializable]
    public class FontInfo
    {
        public Font? font;
        public float wordSpacing;

        public bool IsEquals(FontInfo other) => font == other.font && wordSpacing == other.wordSpacing;
    }
}
