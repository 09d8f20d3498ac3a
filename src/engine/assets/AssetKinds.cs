/*
 * Maps a path's extension to the kind of asset, which decides both how AssetFactory makes it and
 * whether BundleEntry.OfFile stores the bytes as JSON or as data.
 */
namespace Vendrask.Engine;

public static class AssetKinds
{
    /// <summary>
    /// Case is ignored and only the last extension counts: "Hero.PNG" is a Picture,
    /// "level.scene.txt" is Text, and a path without an extension is None.
    /// </summary>
    public static AssetKind Of(string path) => Path.GetExtension(path).ToLowerInvariant() switch
    {
        ".scene" => AssetKind.Scene,
        ".prefab" => AssetKind.Template,
        ".mat" => AssetKind.Material,
        ".asset" => AssetKind.Data,
        ".controller" => AssetKind.AnimatorController,
        ".fontsettings" => AssetKind.BitmapFont,
        ".png" or ".jpg" => AssetKind.Picture,
        ".wav" or ".mp3" => AssetKind.Sound,
        ".ttf" or ".otf" or ".ttc" => AssetKind.Font,
        ".shader" => AssetKind.Shader,
        ".txt" or ".csv" or ".json" or ".bytes" => AssetKind.Text,
        _ => AssetKind.None,
    };

    /// <summary>Whether the whole file is JSON that describes the asset.</summary>
    public static bool IsDescribed(this AssetKind kind) => kind is AssetKind.Scene or AssetKind.Template or AssetKind.Material
        or AssetKind.Data or AssetKind.AnimatorController or AssetKind.BitmapFont;
}
