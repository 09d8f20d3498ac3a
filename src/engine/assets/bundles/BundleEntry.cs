namespace Vendrask.Engine;

/// <summary>One asset as a bundle stores it.</summary>
/// <param name="Path">The asset's full path. Its extension gives the asset's kind.</param>
/// <param name="Json">The description of a JSON asset, or the settings of any other; may be empty for those.</param>
/// <param name="Data">The file's bytes, for the kinds that are not JSON.</param>
public sealed record BundleEntry(string Path, ReadOnlyMemory<byte> Json, ReadOnlyMemory<byte> Data = default)
{
    public AssetKind Kind => AssetKinds.Of(Path);

    /// <summary>The file name without its extension, which the loaded asset is named after.</summary>
    public string Name => System.IO.Path.GetFileNameWithoutExtension(Path);

    /// <summary>The full path behind each reference as the JSON writes it. One not listed is a full path itself.</summary>
    public SortedDictionary<string, string> Links { get; } = new(StringComparer.Ordinal);

    /// <summary>The entry for the bytes of a content file.</summary>
    public static BundleEntry OfFile(string path, ReadOnlyMemory<byte> bytes) =>
        AssetKinds.Of(path).IsDescribed() ? new(path, bytes) : new(path, default, bytes);
}
