namespace Vendrask.ContentBuild;

/// <summary>A decoded picture file. Its pixels run row by row from the bottom.</summary>
internal sealed record Picture(BundleEntry Entry, int Width, int Height, Color32[] Pixels)
{
    /// <summary>The picture, or nothing when the file is damaged.</summary>
    public static Picture[] Decode(BundleEntry entry, Mistakes mistakes)
    {
        if (Texture.Decode(entry.Data.ToArray()) is not { } texture)
        {
            mistakes.Add(entry.Path, "The picture is damaged.");
            return [];
        }

        var picture = new Picture(entry, texture.Width, texture.Height, texture.GetPixels());
        texture.DestroyNow();
        return [picture];
    }
}
