/*
 * Converts JSON into typed values and writes them into the stored members of objects, with the
 * declared type deciding how a value is read. Fill matches keys to members and hands them to Set,
 * which calls the private Read; that tries references, short forms, lists, named values and
 * records in turn, and records lead back to Fill or Set. Mistakes are thrown at the JSON value's
 * place, and members set before one keep their new values.
 */
using System.Collections;
using System.Reflection;
using System.Text.Json;

namespace Vendrask.Engine;

/// <summary>Turns JSON into values of stored members. It only ever makes a member's declared type.</summary>
/// <param name="scope">Where references to scene objects are looked up; null in a file that has none.</param>
internal sealed class ValueReader(ObjectScope? scope)
{
    /// <summary>
    /// Can be shared because a reader holds nothing but its scope. Without one, a reference to a
    /// scene object is a mistake.
    /// </summary>
    public static ValueReader WithoutObjects { get; } = new(null);

    public static object New(Type type, JsonValue place)
    {
        try
        {
            // Private parameterless constructors count too. CreateInstance returns null for a
            // nullable value type; the exception thrown for that derives from
            // MemberAccessException, so it is reported like a missing constructor.
            return Activator.CreateInstance(type, nonPublic: true) ?? throw new MissingMethodException();
        }
        catch (MemberAccessException)
        {
            throw place.Mistake($"A {type.Name} cannot be made from data.");
        }
    }

    public T? Read<T>(JsonValue json) => (T?)Read(json, typeof(T), null);

    /// <summary>Sets the stored members that the JSON names, in the order written. The others keep their values.</summary>
    public T Fill<T>(T target, JsonValue fields) where T : notnull
    {
        foreach (var (key, value) in fields.Members)
            Set(target, FindMember(target.GetType(), key, value), value);
        return target;
    }

    private static StoredMember FindMember(Type type, string key, JsonValue place)
    {
        var members = StoredMember.Of(type);
        // An exact name wins. Otherwise case and the member's leading underscores are ignored, so
        // "Speed" finds "_speed".
        return members.FirstOrDefault(member => member.Name == key)
            ?? members.FirstOrDefault(member => member.Name.TrimStart('_').Equals(key, StringComparison.OrdinalIgnoreCase))
            ?? throw place.Mistake(
                $"{type.Name} has no field \"{key}\". It has: {string.Join(", ", members.Select(member => member.Name))}.");
    }

    private void Set(object target, StoredMember member, JsonValue json)
    {
        // Objects and lists are laid over the current value: [1, 2] on a vector (0, 0, 5) gives
        // (1, 2, 5). List members are the exception, since ReadList ignores the current value and
        // replaces them whole. Writing the result back is what makes a changed struct take effect.
        var merges = json.Kind is JsonValueKind.Object or JsonValueKind.Array;
        member.Set(target, Read(json, member.Type, merges ? member.Get(target) : null));
    }

    private object? Read(JsonValue json, Type type, object? current)
    {
        // A value type cannot hold null, so it falls through to the readers below and ends as a
        // mistake.
        if (json.Kind == JsonValueKind.Null && !type.IsValueType)
            return null;
        // Must come before the record case, which would construct a new object from the JSON
        // instead of following a link.
        if (type.IsAssignableTo(typeof(EngineObject)))
            return ReadReference(json, type);
        if (PlainValues.TryRead(json, type) is { } plain)
            return plain;
        if (StoredMember.ElementTypeOf(type) is { } elementType)
            return ReadList(json, type, elementType);
        return json.Kind == JsonValueKind.String ? NamedValue(json, type) : ReadRecord(json, current ?? New(type, json));
    }

    private IList ReadList(JsonValue json, Type type, Type elementType)
    {
        var items = json.Items;
        var array = Array.CreateInstance(elementType, items.Length);
        for (var i = 0; i < items.Length; i++)
            array.SetValue(Read(items[i], elementType, null), i);
        // The array is wrapped so that it reaches the list's constructor as one argument, rather
        // than as one argument per element.
        return type.IsArray ? array : (IList)Activator.CreateInstance(type, [array])!;
    }

    private object ReadRecord(JsonValue json, object record)
    {
        // The record is passed as object, so a struct stays in one box and successive members are
        // set on that same box.
        if (json.Kind != JsonValueKind.Array)
            return Fill(record, json);

        var members = StoredMember.Of(record.GetType());
        // A record whose single member is a list takes the whole JSON list as that member: [1, 2,
        // 3] fills it with three elements. Otherwise the values go to the members in their order,
        // and members beyond the last value keep what they had.
        JsonValue[] values = members is [var only] && StoredMember.ElementTypeOf(only.Type) is not null ? [json] : json.Items;
        if (values.Length > members.Count)
            throw json.Mistake($"Expected at most {members.Count} values: {string.Join(", ", members.Select(m => m.Name))}.");
        for (var i = 0; i < values.Length; i++)
            Set(record, members[i], values[i]);
        return record;
    }

    private object? ReadReference(JsonValue json, Type type)
    {
        if (json.Kind == JsonValueKind.Object)
            return json.Asset.Inline(json, () => AssetFactory.MakeInline(json, type));
        // Text that names an asset kind is a link whatever the member's type, so this comes before
        // the lookup among scene objects.
        if (AssetKinds.Of(json.Text) != AssetKind.None)
            return ReadAsset(json, type);
        // Types that cannot live in a scene have just their built-in values left to be named by
        // text.
        if (type != typeof(EngineObject) && type != typeof(SceneObject) && !type.IsAssignableTo(typeof(Component)))
            return type == typeof(Shader) ? BuiltInShader(json) : NamedValue(json, type);
        return scope is null ? throw json.Mistake("This file has no objects to refer to.") : scope.Find(json, type);
    }

    private static EngineObject? ReadAsset(JsonValue json, Type type)
    {
        // A link that leads to no asset gives null without a mistake here, so callers that need a
        // value must check, as MaterialReader does for its shader. An asset of the wrong type is a
        // mistake.
        if (json.Asset.Home.Follow(json) is not { } asset)
            return null;
        return asset.As(type) ?? throw json.Mistake($"\"{asset.Entry.Path}\" is not a {type.Name}.");
    }

    // A shader of the content is named by its file, so that the link loads its bundle.
    private static Shader BuiltInShader(JsonValue json) =>
        Shader.IsBuiltIn(json.Text) ? Shader.Get(json.Text) : throw Unknown(json, typeof(Shader));

    /// <summary>A ready-made value that its type offers by name, such as <see cref="Color.White"/>.</summary>
    private static object NamedValue(JsonValue json, Type type)
    {
        const BindingFlags Named = BindingFlags.Public | BindingFlags.Static | BindingFlags.IgnoreCase;
        var value = type.GetProperty(json.Text, Named, null, type, [], null)?.GetValue(null)
            ?? type.GetField(json.Text, Named)?.GetValue(null);
        // Also catches a name that was not found, which leaves null, and a static field of some
        // other type.
        return type.IsInstanceOfType(value) ? value : throw Unknown(json, type);
    }

    private static ContentException Unknown(JsonValue json, Type type) =>
        json.Mistake($"There is no {type.Name} \"{json.Text}\".");
}
