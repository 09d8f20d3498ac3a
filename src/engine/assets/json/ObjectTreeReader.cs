using System.Text.Json;

namespace Vendrask.Engine;

/// <summary>
/// Builds the objects of a template or a scene. All objects and components are made before any field is filled, so a field
/// can refer to anything in its file.
/// </summary>
internal sealed class ObjectTreeReader
{
    private readonly List<(Component Component, JsonValue Fields, ObjectScope Scope)> unfilled = [];
    private readonly List<Asset> openFiles = [];

    private ObjectTreeReader()
    {
    }

    /// <summary>Builds what the JSON describes on and below <paramref name="root"/>, which must not be active.</summary>
    public static void Read(JsonValue json, SceneObject root)
    {
        var reader = new ObjectTreeReader();
        reader.openFiles.Add(json.Asset);
        reader.ReadObject(json, root, root.Transform);
        foreach (var (component, fields, scope) in reader.unfilled)
            new ValueReader(scope).Fill(component, fields);

        if (json.Asset.Home.IsTrial)
            return;
        // Not a query, which over these tuples would be compiled when the first scene is read.
        HashSet<Component> told = [];
        foreach (var (component, _, _) in reader.unfilled)
        {
            if (component is IStoredData loaded && told.Add(component))
                EngineConsole.Guard(loaded.OnDataLoaded);
        }
    }

    /// <summary>Builds a scene's root objects, as templates.</summary>
    public static List<SceneObject> ReadScene(JsonValue json)
    {
        foreach (var (key, value) in json.Members)
        {
            if (!key.StartsWith('/'))
                throw value.Mistake($"A scene holds only objects. Write \"/{key}\" to name one.");
        }

        // A common parent lets the roots find each other as the objects of a template do.
        var holder = SceneObject.CreateTemplate("");
        try
        {
            Read(json, holder);
            var roots = holder.Transform.Children.ToArray();
            foreach (var root in roots)
                root.SetParent(null, keepWorldPose: false);
            return [.. roots.Select(root => root.SceneObject)];
        }
        finally
        {
            holder.DestroyNow();
        }
    }

    private void ReadObject(JsonValue json, SceneObject target, Transform fileRoot)
    {
        if (json["template"] is { } template)
            ReadNestedTemplate(template, target);
        if (json["layer"] is { } layer)
            SetLayer(target.Transform, ReadLayer(layer));
        Placement.Apply(json, target);

        foreach (var (key, value) in json.Members)
        {
            if (key == "active")
                target.SetActive(ValueReader.WithoutObjects.Read<bool>(value));
            else if (key.StartsWith('/'))
                ReadObject(value, Child(target, key[1..], value), fileRoot);
            else if (key is not ("template" or "layer") && !Placement.Keys.Contains(key))
                ReadComponents(key, value, target, fileRoot);
        }
    }

    private void ReadNestedTemplate(JsonValue reference, SceneObject target)
    {
        if (reference.Asset.Home.Follow(reference) is not { Entry.Kind: AssetKind.Template } template)
            throw reference.Mistake($"There is no template \"{reference.Text}\".");
        if (openFiles.Contains(template))
            throw reference.Mistake($"\"{template.Entry.Path}\" contains itself.");

        openFiles.Add(template);
        ReadObject(template.Json, target, target.Transform);
        openFiles.Remove(template);
    }

    /// <summary>The object at <paramref name="path"/>. The last step is made unless a nested template has brought it.</summary>
    private static SceneObject Child(SceneObject parent, string path, JsonValue place)
    {
        if (path.Split('/').Contains(""))
            throw place.Mistake("An object needs a name.");
        if (parent.Transform.Find(path) is { } existing)
            return existing.SceneObject;
        return path.Contains('/')
            ? throw place.Mistake($"There is no object \"{path}\" to change.")
            : new SceneObject(path, parent.Transform) { Layer = parent.Layer };
    }

    private static int ReadLayer(JsonValue json)
    {
        var layer = json.Kind == JsonValueKind.String ? Layers.IndexOf(json.Text) : ValueReader.WithoutObjects.Read<int>(json);
        return layer is >= 0 and < 32 ? layer : throw json.Mistake("There is no such layer.");
    }

    private static void SetLayer(Transform top, int layer)
    {
        top.SceneObject.Layer = layer;
        for (var i = 0; i < top.ChildCount; i++)
            SetLayer(top.GetChild(i), layer);
    }

    private void ReadComponents(string typeName, JsonValue json, SceneObject target, Transform fileRoot)
    {
        var type = ContentTypes.Get(typeName, typeof(Component), json);
        var existing = new Queue<Component>(target.GetComponents<Component>().Where(component => component.GetType() == type));
        foreach (var fields in json.Kind == JsonValueKind.Array ? json.Items : [json])
        {
            var component = existing.Count > 0 ? existing.Dequeue() : target.AddComponent(type);
            unfilled.Add((component, fields, new ObjectScope(fileRoot, target.Transform)));
        }
    }
}
