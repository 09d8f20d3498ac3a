using System.Reflection;
using zeph.IL;

namespace zeph;

/// <summary>Remembers what reflection found out about one type, misses included.</summary>
public sealed class CacheType(Type type)
{
    public const BindingFlags Flags = InstanceFlags | BindingFlags.Static;

    private const BindingFlags InstanceFlags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    private readonly Dictionary<(MemberTypes Kind, string Name), MemberInfo?> NameToMethodBase = [];
    private readonly Dictionary<Type, ConstructorInfo?> Ctors = [];
    private ConstructorInfo? default_ctor;
    private bool is_default_ctor;

    public Type type { get; set; } = type;

    /// <summary>The serializable fields, or null until <see cref="GetSerializeField"/> has been asked.</summary>
    public List<FieldInfo>? Serializes { get; private set; }

    /// <summary>The method of that name on one type; of several overloads, the first.</summary>
    public static MethodInfo? GetMethodInfo(Type type, string name) => Named(type.GetMethods(Flags), name);

    public MethodInfo? GetMethod(string name) =>
        (MethodInfo?)GetMember(MemberTypes.Method, name, static (type, name) => GetMethodInfo(type, name));

    public PropertyInfo? GetProperty(string name) =>
        (PropertyInfo?)GetMember(MemberTypes.Property, name, static (type, name) => Named(type.GetProperties(Flags), name));

    public FieldInfo? GetField(string name) =>
        (FieldInfo?)GetMember(MemberTypes.Field, name, static (type, name) => type.GetField(name, Flags));

    public List<FieldInfo> GetSerializeField()
    {
        if (Serializes is null)
            Help.GetSerializeField(type, Serializes = [], InstanceFlags);
        return Serializes;
    }

    /// <summary>The parameterless constructor, public or not.</summary>
    public ConstructorInfo? GetCtor()
    {
        if (is_default_ctor)
            return default_ctor;

        is_default_ctor = true;
        try
        {
            default_ctor = type.GetConstructor(InstanceFlags, Help.EmptyType);
        }
        catch (Exception failure)
        {
            Log.Error("type:{0} ctor error!", type.FullName);
            Log.Exception(failure);
        }

        return default_ctor;
    }

    /// <summary>The constructor whose one parameter is of the given type or, failing that, of its nearest base class.</summary>
    public ConstructorInfo? GetCtor(Type parameterType)
    {
        if (Ctors.TryGetValue(parameterType, out var constructor))
            return constructor;

        for (var candidate = parameterType; candidate is not null && constructor is null; candidate = candidate.BaseType)
            constructor = type.GetConstructor(InstanceFlags, [candidate]);
        return Ctors[parameterType] = constructor;
    }

    private static T? Named<T>(T[] members, string name) where T : MemberInfo =>
        Array.Find(members, member => member.Name == name);

    private MemberInfo? GetMember(MemberTypes kind, string name, Func<Type, string, MemberInfo?> find)
    {
        if (NameToMethodBase.TryGetValue((kind, name), out var member))
            return member;

        // A base class's private members are found only by asking that class.
        for (var owner = type; owner is not null && member is null; owner = owner.BaseType)
            member = find(owner, name);
        return NameToMethodBase[(kind, name)] = member;
    }
}
