using System.Reflection;

/// <summary>Reflection by name, over public and non-public members.</summary>
public static class StaticRef
{
    private const BindingFlags Declared = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    public static readonly object[] Empty = [];

    /// <summary>Calls the public constructor that accepts the arguments, none of which may be null.</summary>
    public static object Create(Type type, params object[]? objs)
    {
        objs ??= Empty;
        var constructor = type.GetConstructor(Type.GetTypeArray(objs))
            ?? throw new MissingMethodException(type.FullName, ".ctor");
        return constructor.Invoke(objs);
    }

    /// <summary>Calls a static method of the type itself without arguments, if there is one. Its errors are logged.</summary>
    public static void InvokeMethod(Type type, string name)
    {
        var method = type.GetMethods(Declared | BindingFlags.Static)
            .Where(method => method.Name == name)
            .MinBy(method => method.GetParameters().Length);
        Guarded(() => method?.Invoke(null, Empty), "InvokeMethodReturn type:{0} name:{1}", type, name);
    }

    /// <summary>Reads a field, a static one when <paramref name="obj"/> is null. A failure is logged and gives null.</summary>
    public static object? GetField(Type type, string name, object? obj) =>
        Find(type, name, MemberTypes.Field, obj) is FieldInfo field
            ? Guarded(() => field.GetValue(obj), "GetField type:{0} name:{1}", type, name)
            : null;

    /// <summary>Reads a property, a static one when <paramref name="obj"/> is null. A failure is logged and gives null.</summary>
    public static object? GetProperty(Type type, string name, object? obj) =>
        Find(type, name, MemberTypes.Property, obj) is PropertyInfo property
            ? Guarded(() => property.GetValue(obj), "GetProperty type:{0} name:{1}", type, name)
            : null;

    private static MemberInfo? Find(Type type, string name, MemberTypes kind, object? obj)
    {
        var flags = Declared | (obj is null ? BindingFlags.Static : BindingFlags.Instance);
        for (var owner = type; owner is not null; owner = owner.BaseType)
        {
            if (Array.Find(owner.GetMembers(flags), member => member.MemberType == kind && member.Name == name) is { } found)
                return found;
        }

        Log.Error("type:{0} field:{1} not find!", type.FullName, name);
        return null;
    }

    private static object? Guarded(Func<object?> call, string errorFormat, Type type, string name)
    {
        try
        {
            return call();
        }
        catch (Exception ex)
        {
            Log.Error(errorFormat, type.Name, name);
            Log.Exception(ex);
            return null;
        }
    }
}
