using System.Reflection;
using System.Runtime.CompilerServices;
using System.Text.Json;

namespace Vendrask.Engine;

/// <summary>
/// A field or property that content files fill and clones copy: a public field, or a member marked
/// <see cref="StoredAttribute"/>, of a type that <see cref="CanStore"/> accepts. Everything else is run-time state.
/// </summary>
public sealed class StoredMember
{
    private const BindingFlags Declared =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    // Weak, so that the types of an unloaded logic module can go.
    private static readonly ConditionalWeakTable<Type, StoredMember[]> Known = [];

    private StoredMember(string name, Type type, Func<object?, object?> get, Action<object?, object?> set) =>
        (Name, Type, Get, Set) = (name, type, get, set);

    /// <summary>The name in content files: a field's own, a property's in camel case.</summary>
    public string Name { get; }

    public Type Type { get; }

    /// <summary>Reads the member of an owner.</summary>
    public Func<object, object?> Get { get; }

    /// <summary>Writes the member of an owner.</summary>
    public Action<object, object?> Set { get; }

    /// <summary>The stored members of a type, those of its base types first.</summary>
    public static IReadOnlyList<StoredMember> Of(Type type) => Known.GetValue(type, Describe);

    /// <summary>Accepts plain values, references to engine objects, records, and arrays and lists of all these.</summary>
    public static bool CanStore(Type type) =>
        ElementTypeOf(type) is { } element
            ? CanStore(element)
            : IsPlain(type) || type.IsAssignableTo(typeof(EngineObject)) || IsRecord(type);

    public static bool IsPlain(Type type) => type.IsPrimitive || type.IsEnum || type == typeof(string);

    /// <summary>
    /// Whether a type is one of ours marked <see cref="SerializableAttribute"/>, and so is stored member by member.
    /// </summary>
    public static bool IsRecord(Type type) =>
        type.IsDefined(typeof(SerializableAttribute), inherit: false)
        && !type.IsAbstract
        && !type.IsAssignableTo(typeof(EngineObject))
        && type.Namespace?.Split('.')[0] != nameof(System);

    /// <summary>The element type of an array or a list; null for any other type.</summary>
    public static Type? ElementTypeOf(Type type) =>
        type.IsSZArray ? type.GetElementType()
        : type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>) ? type.GenericTypeArguments[0]
        : null;

    private static StoredMember[] Describe(Type type)
    {
        var fields = type.GetFields(Declared)
            .Where(field => (field.IsPublic || IsMarked(field)) && !field.IsInitOnly)
            .Where(field => !field.IsDefined(typeof(NonSerializedAttribute)))
            .Select(field => new StoredMember(field.Name, field.FieldType, field.GetValue, field.SetValue));
        var properties = type.GetProperties(Declared)
            .Where(IsMarked)
            .Select(property => new StoredMember(
                JsonNamingPolicy.CamelCase.ConvertName(property.Name),
                property.PropertyType, property.GetValue, property.SetValue));

        var inherited = type.BaseType is null ? [] : Of(type.BaseType);
        return [.. inherited, .. fields.Concat(properties).Where(member => CanStore(member.Type))];
    }

    private static bool IsMarked(MemberInfo member) => member.IsDefined(typeof(StoredAttribute), inherit: false);
}
