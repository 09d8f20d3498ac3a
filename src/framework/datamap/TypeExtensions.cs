using System.Reflection;
using System.Runtime.ExceptionServices;

namespace Vendrask.Framework;

internal static class TypeExtensions
{
    /// <summary>The type arguments with which the type implements a generic interface, or null when it does not.</summary>
    public static Type[]? ArgumentsOf(this Type type, Type genericInterface) =>
        Array.Find(type.GetInterfaces(), each => each.IsGenericType && each.GetGenericTypeDefinition() == genericInterface)
            ?.GetGenericArguments();

    /// <summary>Runs the parameterless constructor and lets its failure through as it was thrown.</summary>
    public static object NewInstance(this Type type)
    {
        try
        {
            return Activator.CreateInstance(Nullable.GetUnderlyingType(type) ?? type)!;
        }
        catch (TargetInvocationException wrapper) when (wrapper.InnerException is { } failure)
        {
            ExceptionDispatchInfo.Throw(failure);
            throw;
        }
    }

    /// <summary>Calls the method and lets its failure through as it was thrown.</summary>
    public static object? Call(this MethodBase method, object? instance, object?[]? arguments = null) =>
        method.Invoke(instance, BindingFlags.DoNotWrapExceptions, binder: null, arguments, culture: null);

    public static object? Read(this PropertyInfo property, object? instance) =>
        property.GetValue(instance, BindingFlags.DoNotWrapExceptions, binder: null, index: null, culture: null);

    public static void Write(this PropertyInfo property, object? instance, object? value) =>
        property.SetValue(instance, value, BindingFlags.DoNotWrapExceptions, binder: null, index: null, culture: null);
}
