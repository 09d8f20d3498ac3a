using System.Reflection;

namespace Vendrask.Engine;

/// <summary>The components and data assets that content may name: the engine's own, and those of the added assemblies.</summary>
public static class ContentTypes
{
    private static readonly HashSet<Assembly> assemblies = [];
    private static readonly Dictionary<string, List<Type>> byShortName = [];

    static ContentTypes() => Add(typeof(ContentTypes).Assembly);

    /// <summary>The types of the code modules loaded at present, which content may name as well. Replaced as a whole.</summary>
    public static IReadOnlyList<Type> ModuleTypes { get; set => field = [.. value.Where(IsNameable)]; } = [];

    public static void Add(Assembly assembly)
    {
        if (!assemblies.Add(assembly))
            return;
        foreach (var type in assembly.GetTypes().Where(IsNameable))
        {
            byShortName.TryAdd(type.Name, []);
            byShortName[type.Name].Add(type);
        }
    }

    /// <summary>The type derived from <paramref name="kind"/> whose short or full name is <paramref name="name"/>.</summary>
    internal static Type Get(string name, Type kind, JsonValue place)
    {
        var shortName = name[(name.LastIndexOf('.') + 1)..];
        var found = byShortName.GetValueOrDefault(shortName, [])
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

    // Types of the global namespace start with a dot, so that they too can be told from a namesake.
    private static string DottedName(Type type) => $"{type.Namespace}.{type.Name}";

    private static bool IsNameable(Type type) =>
        type is { IsAbstract: false, ContainsGenericParameters: false }
        && (type.IsSubclassOf(typeof(Component)) || type.IsSubclassOf(typeof(DataAsset)));
}
