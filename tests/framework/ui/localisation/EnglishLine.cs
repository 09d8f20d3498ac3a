using BF;
using Vendrask.Engine.UI;

namespace Vendrask.Framework.Tests.UI;

/// <summary>
/// The game's rule for a Chinese text: a line without Chinese under it, in the text itself or in a text named English
/// beside it.
/// </summary>
internal static class EnglishLine
{
    public static bool IsNeeded(Text text) => text.Enabled && Lang.FirstCN(text.Value) >= 0;

    public static bool IsUnder(Text text)
    {
        static bool IsEnglish(string line) => line.Trim().Length > 0 && Lang.FirstCN(line) < 0;

        if (text.Value.Split('\n') is [_, .., var last] && IsEnglish(last))
            return true;
        return text.Transform.Parent?.Find("English")?.SceneObject.GetComponent<Text>() is { SceneObject.IsActive: true } english
            && IsEnglish(english.Value);
    }
}
