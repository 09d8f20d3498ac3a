namespace Vendrask.Engine.UI;

/// <summary>Finds an installed font that has both Simplified and Traditional Chinese glyphs in its first face.</summary>
public static class SystemFonts
{
    public const string InstallHint = "No font with Chinese glyphs was found. Install one (on Debian: fonts-wqy-microhei).";

    private static readonly string[] Candidates =
    [
        "/usr/share/fonts/truetype/wqy/wqy-microhei.ttc",
        "/usr/share/fonts/wenquanyi/wqy-microhei/wqy-microhei.ttc",
        "/usr/share/fonts/wqy-microhei-fonts/wqy-microhei.ttc",
        "/usr/share/fonts/truetype/wqy/wqy-zenhei.ttc",
        "/usr/share/fonts/opentype/noto/NotoSansCJK-Regular.ttc",
        "/usr/share/fonts/noto-cjk/NotoSansCJK-Regular.ttc",
        "/System/Library/Fonts/STHeiti Medium.ttc",
        Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.Windows), "Fonts", "msyh.ttc"),
    ];

    /// <summary>The font's file, or null when none is installed.</summary>
    public static string? Find() => Array.Find(Candidates, path => Path.IsPathRooted(path) && File.Exists(path));

    internal static Font Load()
    {
        var path = Find() ?? throw new FileNotFoundException(InstallHint);
        return new VectorFont(File.ReadAllBytes(path)) { Name = Path.GetFileNameWithoutExtension(path) };
    }
}
