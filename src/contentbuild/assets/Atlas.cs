/*
 * Packs one folder's pictures into page textures and builds the bundle that carries them. The
 * constructor does the work in a fixed order: Pack spreads the pictures over pages, AddPage turns
 * each page into a PNG and its pictures into sprite entries, and Describe lists them in the atlas
 * asset. AddPage fills the shared entries and keyedSprites, so Describe has to run after the last
 * page.
 */
using System.Numerics;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Vendrask.ContentBuild;

/// <summary>The pictures of one folder packed into shared textures, with the asset that lists them.</summary>
internal sealed class Atlas
{
    private const string Root = "Assets/Arts/Atlas/";

    private readonly List<BundleEntry> entries = [];
    private readonly JsonArray keyedSprites = [];

    public Atlas(string name, List<Picture> pictures)
    {
        Path = $"{Root}{name}.asset";
        SpritePaths = pictures.ConvertAll(picture => picture.Entry.Path);
        foreach (var (index, page) in Pack(pictures).Index())
            AddPage($"{Root}{name}.page{index}.png", page);
        entries.Add(Describe());
        Bundle = new PlannedBundle($"Atlas/{name.ToLowerInvariant()}.ab", entries);
    }

    public string Path { get; }

    public List<string> SpritePaths { get; }

    public PlannedBundle Bundle { get; }

    /// <summary>The atlas that a picture belongs to: the folder right below the atlas root that it lies in, if any.</summary>
    public static string? NameOf(string picturePath) =>
        picturePath.StartsWith(Root, StringComparison.Ordinal) && picturePath[Root.Length..].Split('/') is [var name, _, ..]
            ? name
            : null;

    private static List<AtlasPage> Pack(List<Picture> pictures)
    {
        var area = pictures.Sum(picture => (double)picture.Pixels.Length);
        // The list must not be empty, or Max throws. Four pictures of 100 by 100 have an area of
        // 40000, so the width is at least max(200, 108) = 200 and rounds up to 256.
        var leastWidth = Math.Max(Math.Sqrt(area), pictures.Max(picture => picture.Width) + 2 * AtlasPage.Padding);
        var width = (int)Math.Min(BitOperations.RoundUpToPowerOf2((uint)leastWidth), AtlasPage.MaxSide);

        List<AtlasPage> pages = [];
        foreach (var picture in pictures.OrderByDescending(picture => picture.Height))
        {
            // TryAdd places the picture as it tests, so the first page with room gets it.
            if (pages.Exists(page => page.TryAdd(picture)))
                continue;
            pages.Add(new AtlasPage(width));
            // An empty page refuses a picture only when a side plus 8 pixels of padding exceeds
            // 2048, that is, beyond 2040.
            if (!pages[^1].TryAdd(picture))
                throw new ContentException(picture.Entry.Path, "The picture is too large for an atlas. Keep it elsewhere.");
        }
        return pages;
    }

    private void AddPage(string pagePath, AtlasPage page)
    {
        entries.Add(BundleEntry.OfFile(pagePath, page.EncodePng()));
        foreach (var (picture, x, y) in page.Places)
        {
            var source = picture.Entry;
            var sprite = source.Json.IsEmpty ? [] : JsonFile.Read<JsonObject>(source.Path, source.Json.Span);
            sprite["texture"] = pagePath;
            sprite["rect"] = new JsonArray(x, y, picture.Width, picture.Height);
            // The sprite is serialised here, before the change below, so the name set there
            // reaches only the keyed copy.
            entries.Add(new BundleEntry(source.Path, JsonSerializer.SerializeToUtf8Bytes(sprite)));

            // The atlas asset destroys its keyed sprites when it goes, so they are copies: a scene may still show the originals.
            sprite["name"] = source.Name;
            keyedSprites.Add(new JsonObject { ["guid"] = source.Path, ["sprite"] = sprite });
        }
    }

    private BundleEntry Describe()
    {
        var fields = new { spriteAtlas = new { sprites = SpritePaths }, sprites = keyedSprites };
        return new BundleEntry(Path, JsonSerializer.SerializeToUtf8Bytes(new { SpriteAtlasAsset = fields }));
    }
}
