namespace BF;

public static partial class SpritesLoad
{
    /// <summary>A sprite's file name, or for an adaptive icon all that follows the '@', without the extension.</summary>
    public static string ToName(string path, out bool isAdaptive)
    {
        var at = path.IndexOf('@');
        isAdaptive = at >= 0;
        if (!isAdaptive)
            return Path.GetFileNameWithoutExtension(path);

        var dot = path.LastIndexOf('.');
        return dot > at ? path[(at + 1)..dot] : path[(at + 1)..];
    }
}
