using System.Reflection;
using IL;
using Vendrask.Framework;

namespace zeph;

/// <summary>Calls a method of the logic that was looked up before. A failure is logged and gives null.</summary>
public static class RefMethodInfo
{
    public static object? InvokeMethod(MethodInfo method, object? instance, object?[]? arguments)
    {
        try
        {
            return method.Call(instance, arguments);
        }
        catch (Exception failure)
        {
            Log.Error("InvokeMethod instance :" + (instance?.GetType().Name ?? "null") + " name:" + method.Name);
            Log.Exception(failure);
            return null;
        }
    }

    public static object? InvokeMethod(MethodInfo method, object? instance, params ReadOnlySpan<object?> arguments)
    {
        using var packed = new Objects(arguments);
        return InvokeMethod(method, instance, packed.objs);
    }
}
