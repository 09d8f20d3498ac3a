using System.Collections.Concurrent;
using System.Reflection;

namespace VARavo;

// What the mapper has learnt about types.
public static partial class JsonMapper
{
    private const string TypeProperty = "@type";

    private static readonly ConcurrentDictionary<Type, ArrayMetadata> array_metadata = new();
    private static readonly ConcurrentDictionary<Type, ObjectMetadata> object_metadata = new();
    private static readonly ConcurrentDictionary<(Type Target, Type Json), MethodInfo?> conv_ops = new();
    private static readonly ConcurrentDictionary<string, Type> type_names = new();
    private static readonly ConcurrentDictionary<Type, string> name_types = new();

    /// <summary>Resolves a "@type" name that was not seen before.</summary>
    public static Func<string, Type?>? GetTypeByName;

    /// <summary>Names a type for "@type"; null stands for its full name.</summary>
    public static Func<Type, string?>? GetNameByType;

    /// <summary>May amend a type's description before it is first used.</summary>
    public static Action<Type, ObjectMetadata>? OnAddObjectMetadata;

    /// <summary>The type that a "@type" name stands for, or null.</summary>
    public static Type? ToType(string name)
    {
        if (type_names.TryGetValue(name, out var type))
            return type;

        type = GetTypeByName?.Invoke(name);
        if (type is not null)
        {
            type_names[name] = type;
            name_types.TryAdd(type, name);
        }

        return type;
    }

    /// <summary>The "@type" name of a type. Fails when another type has that name already.</summary>
    public static string ToTypeName(Type type)
    {
        if (name_types.TryGetValue(type, out var name))
            return name;

        name = GetNameByType?.Invoke(type) ?? type.FullName ?? type.Name;
        if (type_names.GetOrAdd(name, type) != type)
            throw new ArgumentException($"Another type is already named '{name}'.", nameof(type));
        return name_types.GetOrAdd(type, name);
    }

    /// <summary>Drops every description and name, so that none refers to a module that was released.</summary>
    internal static void ForgetTypes()
    {
        array_metadata.Clear();
        object_metadata.Clear();
        conv_ops.Clear();
        type_names.Clear();
        name_types.Clear();
    }

    private static ArrayMetadata GetOrAddArrayMetadata(Type type) =>
        array_metadata.GetOrAdd(type, static type => new ArrayMetadata(type));

    private static ObjectMetadata GetOrAddObjectMetadata(Type type) => object_metadata.GetOrAdd(type, static type =>
    {
        var metadata = new ObjectMetadata(type);
        OnAddObjectMetadata?.Invoke(type, metadata);
        return metadata;
    });

    private static MethodInfo? GetConvOp(Type target, Type json) =>
        conv_ops.GetOrAdd((target, json), static types => types.Target.GetMethod(
            "op_Implicit", BindingFlags.Public | BindingFlags.Static | BindingFlags.ExactBinding, [types.Json]));
}
