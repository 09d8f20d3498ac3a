/*
 * Loads the fonts found under two content folders and keeps a request reference for each one it
 * files. Init picks the paths and starts the loads, Enter files each arrival under the font's own
 * name, and Get looks it up there. Release gives the references back.
 */
using Vendrask.Engine.UI;

namespace BF;

/// <summary>Every font of the content, by its name.</summary>
public static class FontLoad
{
    public const string imageFontRoot = "Assets/Arts/UIData/BitmapFont/";
    public const string ttfFontRoot = "Assets/Arts/UIData/Fonts/";

    /// <summary>Called with each TrueType font that has loaded. Its result is ignored.</summary>
    public static Func<Font, bool>? sIsRequest;

    private static Dictionary<string, IAsset>? Fonts;

    /// <summary>Starts loading the fonts; each can be had once it has arrived.</summary>
    public static void Init()
    {
        // Each callback keeps the table it was started for, so that Enter can tell a load that
        // outlived Release or a newer Init.
        var table = Fonts = [];
        List<string> paths = [];
        ABManager.ForEachAssetPath(path =>
        {
            if (IsFontAsset(path))
                paths.Add(path);
        });
        foreach (var path in paths)
            AssetManager.Load<Font>(path, request => Enter(table, request));
    }

    public static Font? Get(string name) => Fonts?.GetValueOrDefault(name)?.asset as Font;

    /// <summary>
    /// The folder decides the ending: a .ttf under Fonts counts in any letter case, but one under
    /// BitmapFont doesn't count at all.
    /// </summary>
    public static bool IsFontAsset(string path) => path.StartsWith(imageFontRoot, StringComparison.Ordinal)
        ? path.EndsWith(".fontsettings", StringComparison.Ordinal)
        : path.StartsWith(ttfFontRoot, StringComparison.Ordinal) && IsTrueType(path);

    public static void Release()
    {
        foreach (var (_, request) in Fonts ?? [])
            request.SubRef();
        Fonts = null;
    }

    private static bool IsTrueType(string path) => path.EndsWith(".TTF", StringComparison.OrdinalIgnoreCase);

    private static void Enter(Dictionary<string, IAsset> table, IAsset request)
    {
        if (table != Fonts || request.asset is not Font font)
        {
            request.SubRef();
            return;
        }

        // The first font keeps a contested name; the later request gives back its reference before
        // the throw.
        if (!table.TryAdd(font.Name, request))
        {
            request.SubRef();
            throw new InvalidOperationException($"Another font is already named {font.Name}.");
        }

        if (IsTrueType(request.assetPath))
            sIsRequest?.Invoke(font);
    }
}
