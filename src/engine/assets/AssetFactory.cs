/*
 * Turns an asset's entry into its engine object, choosing the reader by the kind that the path's
 * extension gives. Make serves whole files and hands the result to the asset, while MakeInline
 * serves descriptions nested in other JSON and returns the object to its caller. Both pass plain
 * stored data through Fill, which writes the fields first and runs the load callbacks after.
 */
using System.Text;
using Vendrask.Engine.Animation;
using Vendrask.Engine.UI;

namespace Vendrask.Engine;

/// <summary>Makes the main object of each kind of asset.</summary>
internal static class AssetFactory
{
    /// <summary>Makes the object and hands it to the asset. A scene has none.</summary>
    public static void Make(Asset asset)
    {
        var entry = asset.Entry;
        switch (entry.Kind)
        {
            case AssetKind.Scene:
                break;
            case AssetKind.Template:
                // The asset keeps the empty template before the reader runs, so it already holds
                // the object if the tree turns out to have a mistake.
                ObjectTreeReader.Read(asset.Json, asset.Keep(SceneObject.CreateTemplate(entry.Name)));
                break;
            case AssetKind.Material:
                asset.Keep(MaterialReader.Read(asset.Json));
                break;
            case AssetKind.Data:
                MakeDataAsset(asset);
                break;
            case AssetKind.AnimatorController:
                Fill(asset.Keep(new AnimatorController()), asset.Json);
                break;
            case AssetKind.BitmapFont:
                Fill(asset.Keep(new BitmapFont()), asset.Json);
                break;
            case AssetKind.Picture:
                asset.Adopt(asset.Decode() ?? throw new InvalidDataException("The picture is damaged."));
                break;
            case AssetKind.Sound:
                asset.Keep(AudioClip.Decode(entry.Name, entry.Data.ToArray()));
                break;
            case AssetKind.Font:
                asset.Keep(new VectorFont(asset.ReadFont()));
                break;
            case AssetKind.Shader:
                asset.Keep(new Shader(entry.Name, Encoding.UTF8.GetString(entry.Data.Span)));
                break;
            // Text files land here, and so does None: an entry with an unlisted extension becomes
            // a FileAsset with its raw bytes.
            default:
                asset.Keep(new FileAsset(entry.Data.ToArray()));
                break;
        }
    }

    /// <summary>Makes an asset that is written out where a reference to one could stand.</summary>
    public static EngineObject MakeInline(JsonValue json, Type type)
    {
        if (type == typeof(Material))
            return MaterialReader.Read(json);
        if (type == typeof(Sprite))
            return PictureSettings.Read(json).MakeSprite(null);
        // IsSubclassOf is false for DataAsset itself, so a reference declared with that abstract
        // type ends in the mistake: inline JSON holds only fields and names no concrete type.
        return type == typeof(SpriteAtlas) || type.IsSubclassOf(typeof(DataAsset))
            ? Fill((EngineObject)ValueReader.New(type, json), json)
            : throw json.Mistake($"Expected the name of a {type.Name}.");
    }

    private static void MakeDataAsset(Asset asset)
    {
        // Exactly one member passes, as in {"TypeName": {...}}; an empty object or a second key is
        // a mistake.
        if (asset.Json.Members is not [var (typeName, fields)])
            throw asset.Json.Mistake("A data asset has one key, the name of its type.");
        var type = ContentTypes.Get(typeName, typeof(DataAsset), fields);
        Fill(asset.Keep((DataAsset)ValueReader.New(type, fields)), fields);
    }

    private static EngineObject Fill(EngineObject target, JsonValue fields)
    {
        ValueReader.WithoutObjects.Fill(target, fields);
        // A trial home stops after the fields. FinishLoading is then skipped too, so a data asset
        // never counts as loaded and its OnDestroy stays silent when the trial objects are
        // destroyed.
        if (!fields.Asset.Home.IsTrial)
        {
            if (target is IStoredData listener)
                EngineConsole.Guard(listener.OnDataLoaded);
            (target as DataAsset)?.FinishLoading();
        }
        return target;
    }
}
