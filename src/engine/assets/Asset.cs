using Vendrask.Engine.UI;

namespace Vendrask.Engine;

/// <summary>A bundle entry with the objects made from it. They are made on demand, and anew after they were destroyed.</summary>
internal sealed class Asset(BundleEntry entry, IAssetHome home)
{
    private readonly Dictionary<int, EngineObject> inlineAssets = [];
    private EngineObject? main;
    private Sprite? sprite;
    private JsonValue? json;
    private BackgroundJob<Texture?>? decoding;
    private BackgroundJob<Typeface>? reading;
    private BackgroundJob<JsonValue>? parsing;

    public BundleEntry Entry => entry;

    public IAssetHome Home => home;

    public JsonValue Json => json ??= TakeOrDo(ref parsing, () => JsonValue.Parse(this));

    /// <summary>Whether the entry's data still has to be decoded, which is too slow for a frame.</summary>
    public bool NeedsDecoding => entry.Kind == AssetKind.Picture && !entry.Data.IsEmpty && !main.Exists();

    /// <summary>The asset as a <paramref name="type"/>, else null. A template also gives its root's components.</summary>
    /// <exception cref="ContentException">The asset, or one that it refers to, has a mistake.</exception>
    public EngineObject? As(Type type)
    {
        if (entry.Kind == AssetKind.Picture && (type == typeof(Sprite) || entry.Data.IsEmpty))
            return Matching(Blamed(Sprite), type);

        var asset = Blamed(Main);
        return asset is SceneObject root && !type.IsInstanceOfType(root) ? root.GetComponent(type) : Matching(asset, type);
    }

    /// <summary>Makes a new set of a scene's root objects, as templates.</summary>
    /// <exception cref="ContentException">The scene, or an asset that it refers to, has a mistake.</exception>
    public List<SceneObject> BuildScene() => Blamed(() => ObjectTreeReader.ReadScene(Json));

    /// <summary>Starts parsing the JSON on the thread pool, unless that is under way or done, or there is none.</summary>
    public void ParseAhead()
    {
        if (json is null && parsing is null && !entry.Json.IsEmpty)
            parsing = BackgroundWork.Start(() => JsonValue.Parse(this));
    }

    /// <summary>Starts decoding the picture on the thread pool, unless that is under way or it needs none.</summary>
    public BackgroundJob<Texture?>? DecodeAhead()
    {
        if (!NeedsDecoding)
            return null;
        var data = entry.Data;
        return decoding ??= BackgroundWork.Start(() => Texture.Decode(data.ToArray())?.PrepareForUpload());
    }

    /// <summary>The picture decoded: the result of <see cref="DecodeAhead"/> if it was asked for, else decoded now.</summary>
    public Texture? Decode() => TakeOrDo(ref decoding, () => Texture.Decode(entry.Data.ToArray()));

    /// <summary>Starts reading the font on the thread pool, unless that is under way or it is made.</summary>
    public void ReadFontAhead()
    {
        if (entry.Kind != AssetKind.Font || main.Exists())
            return;
        reading ??= BackgroundWork.Start(ReadTypeface);
    }

    /// <summary>The font's face: the one that <see cref="ReadFontAhead"/> read if it was asked for, else read now.</summary>
    public Typeface ReadFont() => TakeOrDo(ref reading, ReadTypeface);

    /// <summary>Takes the picture that <paramref name="job"/> decoded, unless it failed or is no longer wanted.</summary>
    public void AdoptDecoded(BackgroundJob<Texture?> job)
    {
        if (job == decoding && NeedsDecoding && !job.HasFailed && job.Take() is { } texture)
            Adopt(texture);
    }

    /// <summary>Takes a texture that was decoded ahead of its use.</summary>
    public void Adopt(Texture texture)
    {
        decoding = null;
        Keep(PictureSettings.Read(Json).ApplyTo(texture));
    }

    /// <summary>Records the main object before it is filled, which lets two assets refer to each other.</summary>
    public T Keep<T>(T asset) where T : EngineObject
    {
        asset.Name = entry.Name;
        main = asset;
        return asset;
    }

    /// <summary>The asset that is written out in place at <paramref name="place"/>. It belongs to this one.</summary>
    public EngineObject Inline(JsonValue place, Func<EngineObject> make) =>
        inlineAssets.TryGetValue(place.Offset, out var asset) && asset.Exists() ? asset : inlineAssets[place.Offset] = make();

    public void DestroyObjects()
    {
        EngineObject?[] objects = [main, sprite, .. inlineAssets.Values];
        (main, sprite, decoding, reading) = (null, null, null, null);
        inlineAssets.Clear();
        foreach (var made in objects)
        {
            if (made.Exists())
                made.DestroyNow();
        }
    }

    /// <summary>What the job started ahead made, which it takes, or else the work done now.</summary>
    private static T TakeOrDo<T>(ref BackgroundJob<T>? ahead, Func<T> work)
    {
        var started = ahead;
        ahead = null;
        return started is null ? work() : started.Take();
    }

    private Typeface ReadTypeface() => new(entry.Data.Span, face: 0);

    private static EngineObject? Matching(EngineObject? asset, Type type) => type.IsInstanceOfType(asset) ? asset : null;

    /// <summary>Turns whatever a decoder or a component throws into a mistake in this file.</summary>
    private T Blamed<T>(Func<T> make)
    {
        try
        {
            return make();
        }
        catch (Exception error) when (error is not ContentException)
        {
            throw new ContentException(entry.Path, error.GetBaseException().Message);
        }
    }

    private Sprite Sprite()
    {
        if (!sprite.Exists())
        {
            sprite = PictureSettings.Read(Json).MakeSprite(entry.Data.IsEmpty ? null : (Texture?)Main());
            sprite.Name = entry.Name;
        }
        return sprite;
    }

    private EngineObject? Main()
    {
        if (main.Exists())
            return main;
        try
        {
            AssetFactory.Make(this);
            return main;
        }
        catch
        {
            DestroyObjects();
            throw;
        }
    }
}
