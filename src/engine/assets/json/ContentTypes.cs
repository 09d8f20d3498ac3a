using System.Reflection;
using System.Reflection.Metadata;

namespace Vendrask.Engine;

/// <summary>The components and data assets that content may name: the engine's own, and those of the added assemblies.</summary>
public static class ContentTypes
{
    private static readonly HashSet<Assembly> assemblies = [];

    // The names come from the assemblies' metadata, and a type is loaded only once content names it: loading every type of
    // the framework made the client's start 30 ms longer.
    private static readonly Dictionary<string, List<(Assembly Assembly, string FullName)>> declared = [];
    private static readonly Dictionary<string, List<Type>> byShortName = [];

    static ContentTypes() => Add(typeof(ContentTypes).Assembly);

    /// <summary>The types of the code modules loaded at present, which content may name as well. Replaced as a whole.</summary>
    public static IReadOnlyList<Type> ModuleTypes { get; set => field = [.. value.Where(IsNameable)]; } = [];

    public static unsafe void Add(Assembly assembly)
    {
        if (!assemblies.Add(assembly))
            return;

        if (!assembly.TryGetRawMetadata(out var blob, out var length))
        {
            foreach (var type in assembly.GetTypes())
                Declare(assembly, type.Name, type.FullName!);
            return;
        }

        var metadata = new MetadataReader(blob, length);
        foreach (var handle in metadata.TypeDefinitions)
        {
            var type = metadata.GetTypeDefinition(handle);
            Declare(assembly, metadata.GetString(type.Name), FullNameOf(metadata, type));
        }
    }

    /// <summary>The type derived from <paramref name="kind"/> whose short or full name is <paramref name="name"/>.</summary>
    internal static Type Get(string name, Type kind, JsonValue place)
    {
        var shortName = name[(name.LastIndexOf('.') + 1)..];
        var found = NameableTypes(shortName)
            .Concat(ModuleTypes.Where(type => type.Name == shortName))
            .Where(type => type.IsAssignableTo(kind) && (name == shortName || name == DottedName(type)))
            .ToList();
        return found switch
        {
            [var type] => type,
            [] => throw place.Mistake($"There is no {kind.Name} named \"{name}\"."),
            _ => throw place.Mistake($"\"{name}\" is ambiguous. Write {string.Join(" or ", found.Select(DottedName))}."),
        };
    }

    private static List<Type> NameableTypes(string shortName)
    {
        if (!byShortName.TryGetValue(shortName, out var types))
        {
            byShortName[shortName] = types = [];
            foreach (var (assembly, fullName) in declared.GetValueOrDefault(shortName, []))
            {
                if (assembly.GetType(fullName, throwOnError: true) is { } type && IsNameable(type))
                    types.Add(type);
            }
        }
        return types;
    }

    private static void Declare(Assembly assembly, string name, string fullName)
    {
        if (!declared.TryGetValue(name, out var namesakes))
            declared[name] = namesakes = [];
        namesakes.Add((assembly, fullName));
        byShortName.Remove(name);
    }

    /// <summary>As <see cref="Assembly.GetType(string)"/> takes it.</summary>
    private static string FullNameOf(MetadataReader metadata, TypeDefinition type)
    {
        var name = metadata.GetString(type.Name);
        if (type.GetDeclaringType() is { IsNil: false } outer)
            return $"{FullNameOf(metadata, metadata.GetTypeDefinition(outer))}+{name}";
        var space = metadata.GetString(type.Namespace);
        return space.Length == 0 ? name : $"{space}.{name}";
    }

    // Types of the global namespace start with a dot, so that they too can be told from a namesake.
    private static string DottedName(Type type) => $"{type.Namespace}.{type.Name}";

    private static bool IsNameable(Type type) =>
        type is { IsAbstract: false, ContainsGenericParameters: false }
        && (type.IsSubclassOf(typeof(Component)) || type.IsSubclassOf(typeof(DataAsset)));
}
