using System.Collections;
using System.Globalization;
using Vendrask.Engine;
using static System.FormattableString;

namespace BF;

public static partial class Utility
{
    /// <summary>One line that names a callback's target and method.</summary>
    public static string GetDelegateInfo(Delegate? fun) =>
        fun is null ? "null" : $"method target:{GetTargetInfo(fun.Target)} {fun.Method.DeclaringType?.Name}.{fun.Method.Name}";

    /// <summary>A readable name. Outside any namespace, a single type argument shows in angle brackets.</summary>
    public static string GetTypeName(Type type)
    {
        var fullName = type.FullName ?? type.Name;
        if (type.Namespace == typeof(EngineObject).Namespace)
            return fullName;

        var name = string.IsNullOrEmpty(type.Namespace) ? fullName : $"{type.Namespace}.{type.Name}";
        var arity = name.LastIndexOf("`1", StringComparison.Ordinal);
        var argument = name.LastIndexOf('[') + 1;
        var argumentEnd = name.IndexOf(',', argument);
        if (arity < 0 || argument == 0 || argumentEnd < 0)
            return name;
        return $"{name[..arity]}<{name[argument..argumentEnd]}>".Replace('+', '.');
    }

    /// <summary>Steps a routine. An error is logged and counts as the routine's end.</summary>
    public static bool SafeMoveNext(IEnumerator itor)
    {
        var hasYielded = itor.TryStep(out var error);
        if (error is not null)
            Log.Exception(error);
        return hasYielded;
    }

    /// <summary>Does nothing: the runtime cannot stop a thread from outside.</summary>
    public static void AbortThread(Thread? t) { }

    /// <summary>Whether the type is <paramref name="baseType"/> or derives from it; interfaces do not count.</summary>
    public static bool isInherited(Type? type, Type baseType) =>
        type is not null && (type == baseType || type.IsSubclassOf(baseType));

    /// <summary>Reads a boxed 32-bit integer or a decimal text. Anything else gives false and 0.</summary>
    public static bool ToInt(object? obj, out int value)
    {
        if (obj is not int number)
            return int.TryParse(obj as string, CultureInfo.InvariantCulture, out value);

        value = number;
        return true;
    }

    public static void GCCollect() => GC.Collect();

    private static string GetTargetInfo(object? target) =>
        target is null ? "null" : Invariant($"type:{target.GetType().Name} value:{target} hashCode:{target.GetHashCode()}");
}
