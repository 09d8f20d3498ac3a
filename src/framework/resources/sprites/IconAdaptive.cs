using System.Diagnostics.CodeAnalysis;
using Vendrask.Engine;
using Vendrask.Engine.UI;

namespace BF;

/// <summary>Icons that come in several sizes, and the choice of the one that suits its place.</summary>
public static class IconAdaptive
{
    /// <summary>The size marks: large, medium, small and special.</summary>
    public const string SpecialFlags = "大中小特";

    /// <summary>Screen pixels to a unit of the interface. The panel manager keeps it up to date.</summary>
    public static float scaleFactor = 1;

    private static readonly Dictionary<string, Adaptive> adaptives = [];

    /// <summary>The index of a size mark, or -1.</summary>
    public static int GetFlags(char mark) => SpecialFlags.IndexOf(mark);

    /// <summary>Takes a sprite whose name is a size mark, a slash and the icon's name, and ignores any other.</summary>
    public static void Add(string name, SpritesLoad.SD sd)
    {
        if (name.LastIndexOf('/') != 1 || GetFlags(name[0]) is not (>= 0 and var flag))
            return;

        if (!adaptives.TryGetValue(name[2..], out var icon))
            adaptives[name[2..]] = icon = new Adaptive();
        icon.values.Add(new Adaptive.Data(flag, sd));
    }

    /// <summary>Called once all sprites are added.</summary>
    public static void End()
    {
        foreach (var icon in adaptives.Values)
            icon.End();
    }

    /// <summary>The narrowest variant.</summary>
    public static bool GetDefault(string? source, [NotNullWhen(true)] out SpritesLoad.SD? sd) =>
        (sd = Find(source)?.values[0].sd) is not null;

    /// <summary>The variant for an area's width in pixels.</summary>
    public static bool Auto(string? source, Rect area, [NotNullWhen(true)] out string? assetPath) =>
        (assetPath = Find(source)?.Get((int)area.width)) is not null;

    /// <summary>The variant for the width that an image has on the screen.</summary>
    public static bool Auto(string? source, Image image, [NotNullWhen(true)] out string? assetPath) =>
        Auto(source, new Rect(0, 0, image.Layout.Width * scaleFactor, 0), out assetPath);

    /// <summary>Like the other forms, except that an image whose name ends in "@" and a size mark asks for that size.</summary>
    public static bool AutoAndImageName(string? source, Image image, [NotNullWhen(true)] out string? assetPath) =>
        (image.Name is [.., '@', var mark] && GetName(mark, source, out assetPath)) || Auto(source, image, out assetPath);

    /// <summary>The variant with a size mark, or else the narrowest.</summary>
    public static bool GetName(char mark, string? name, [NotNullWhen(true)] out string? assetPath)
    {
        var flag = GetFlags(mark);
        assetPath = flag >= 0 && Find(name)?.values is { } variants
            ? (variants.Find(variant => variant.flag == flag) ?? variants[0]).sd.info.assetPath
            : null;
        return assetPath is not null;
    }

    internal static void Clear() => adaptives.Clear();

    private static Adaptive? Find(string? name) => name is null ? null : adaptives.GetValueOrDefault(name);

    /// <summary>The variants of one icon.</summary>
    public sealed class Adaptive
    {
        /// <summary>Narrowest first, after <see cref="End"/>.</summary>
        public readonly List<Data> values = [];

        /// <summary>The path of the narrowest variant that is wide enough, or else of the widest.</summary>
        public string Get(int sourceWidth) =>
            (values.Find(variant => variant.sd.info.width >= sourceWidth) ?? values[^1]).sd.info.assetPath;

        public void End()
        {
            values.TrimExcess();
            values.Sort((a, b) => a.sd.info.width.CompareTo(b.sd.info.width));
        }

        public sealed record Data(int flag, SpritesLoad.SD sd);
    }
}
