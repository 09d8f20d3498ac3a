using System.Diagnostics.CodeAnalysis;
using System.Reflection;
using VARavo;
using Vendrask.Framework;

namespace zeph.IL;

/// <summary>The registry of the logic modules' types, and the reflection that reaches them by name. Main thread only.</summary>
public static partial class Help
{
    public static readonly Dictionary<string, Type> AllTypesByFullName = [];

    // Scratch arrays for callers that reflect; their contents last only for one call.
    public static readonly object?[] EmptyObj = [];
    public static readonly object?[] OneObj = new object?[1];
    public static readonly Type[] EmptyType = [];
    public static readonly Type[] OneType = new Type[1];

    /// <summary>The compiler may put marker types with this prefix into every module, under the same names.</summary>
    private const string GeneratedPrefix = "Microsoft.CodeAnalysis.";

    private static readonly HashSet<Type> BaseTypes = [];
    private static readonly Dictionary<Type, CacheType> Caches = [];

    private static readonly (string Keyword, Type Type)[] Aliases =
    [
        ("int", typeof(int)), ("uint", typeof(uint)), ("sbyte", typeof(sbyte)), ("byte", typeof(byte)),
        ("short", typeof(short)), ("ushort", typeof(ushort)), ("long", typeof(long)), ("ulong", typeof(ulong)),
        ("string", typeof(string)), ("float", typeof(float)), ("double", typeof(double)), ("bool", typeof(bool)),
        ("char", typeof(char)),
    ];

    /// <summary>Replaces everything that is registered or cached by the given types and the base types' keywords.</summary>
    public static void Init(List<Type>? types)
    {
        ReleaseAll();
        if (types is not null)
            AddTypes(types);
        AddBaseType();
        JsonMapper.GetTypeByName = GetTypeByFullName;
    }

    /// <summary>Empties the registry and every cache that could keep a module's type reachable.</summary>
    public static void ReleaseAll()
    {
        AllTypesByFullName.Clear();
        BaseTypes.Clear();
        Caches.Clear();
        Str2Enum.Release();
        BinarySerializable.Release();
        JsonMapper.GetTypeByName = null;
        JsonMapper.ForgetTypes();
    }

    /// <summary>Registers the types by full name, except generic and generated ones. The first of a name stays.</summary>
    public static void AddTypes(List<Type> types)
    {
        foreach (var type in types)
        {
            if (type is not { IsGenericType: false, FullName: { } name } || IsGenerated(name))
                continue;
            if (!AllTypesByFullName.TryAdd(name, type))
                Log.Error("type:" + name + "类型重复注册！");
        }
    }

    public static void AddBaseType()
    {
        foreach (var (keyword, type) in Aliases)
        {
            BaseTypes.Add(type);
            AllTypesByFullName.TryAdd(keyword, type);
        }
    }

    public static bool TryGetTypeByFullName(string name, [NotNullWhen(true)] out Type? type) =>
        AllTypesByFullName.TryGetValue(name, out type);

    /// <summary>The registered type of that name. A miss is logged with every name there is, and gives null.</summary>
    public static Type? GetTypeByFullName(string name)
    {
        if (TryGetTypeByFullName(name, out var type))
            return type;

        foreach (var key in AllTypesByFullName.Keys)
            Log.Error("Type:" + key);
        Log.Error("type:{0} not find!", name);
        return null;
    }

    /// <inheritdoc cref="GetTypeByFullName"/>
    public static Type? GetType(string name) => GetTypeByFullName(name);

    public static void ForEach(Action<Type> action)
    {
        foreach (var type in AllTypesByFullName.Values)
            action(type);
    }

    /// <summary>Visits the registered types until <paramref name="goOn"/> answers false.</summary>
    public static void ForEach(Func<Type, bool> goOn)
    {
        foreach (var type in AllTypesByFullName.Values)
        {
            if (!goOn(type))
                return;
        }
    }

    public static bool IsBaseType(Type type) => BaseTypes.Contains(type);

    public static CacheType GetOrCreate(Type type) =>
        Caches.TryGetValue(type, out var cache) ? cache : Caches[type] = new CacheType(type);

    public static MethodInfo? GetMethod(Type? type, string name) => type is null ? null : GetOrCreate(type).GetMethod(name);

    public static FieldInfo? GetField(Type? type, string name) => type is null ? null : GetOrCreate(type).GetField(name);

    public static PropertyInfo? GetProperty(Type? type, string name) => type is null ? null : GetOrCreate(type).GetProperty(name);

    public static Type GetInstanceType(object instance) => instance.GetType();

    /// <summary>A new instance from the type's parameterless constructor, whose failure reaches the caller.</summary>
    public static object CreateInstaince(Type type) => type.NewInstance();

    /// <summary>An empty value to read data into; null for a type that can have no instances.</summary>
    public static object? Create(Type type) =>
        type.IsAbstract ? null
        : type.IsArray ? Array.CreateInstanceFromArrayType(type, 0)
        : type == typeof(string) ? ""
        : CreateInstaince(type);

    /// <summary>An empty list or dictionary, with room for that many entries if its type has a constructor for that.</summary>
    internal static object CreateCollection(Type type, int capacity) =>
        GetOrCreate(type).GetCtor(typeof(int))?.Invoke([capacity]) ?? CreateInstaince(type);

    /// <summary>Like <see cref="GetTypeByFullName"/>, for a caller that cannot go on after a miss.</summary>
    internal static Type RequireType(string name) =>
        GetTypeByFullName(name) ?? throw new TypeLoadException($"The type '{name}' is not registered.");

    private static bool IsGenerated(string name) =>
        name.StartsWith('<') || name.StartsWith(GeneratedPrefix, StringComparison.Ordinal);
}
