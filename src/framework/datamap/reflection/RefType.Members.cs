using System.Reflection;
using System.Runtime.CompilerServices;
using IL;
using Vendrask.Framework;
using zeph.IL;

namespace zeph;

public sealed partial class RefType
{
    private const string MemberMissing = "type:{0} field:{1} not find!";
    private const string PropertyMissing = "type:{0} Property:{1} not find!";

    public object? GetField(string name) => Get(Required(Help.GetField(type, name), name, MemberMissing));

    public object? TryGetField(string name) => Get(Help.GetField(type, name));

    public void SetField(string name, object? value) => Set(Required(Help.GetField(type, name), name, MemberMissing), value);

    public void TrySetField(string name, object? value) => Set(Help.GetField(type, name), value);

    public object? GetProperty(string name) => Get(Required(Help.GetProperty(type, name), name, PropertyMissing));

    public object? TryGetProperty(string name) => Get(Help.GetProperty(type, name));

    public void SetProperty(string name, object? value) =>
        Set(Required(Help.GetProperty(type, name), name, PropertyMissing), value);

    public void TrySetProperty(string name, object? value)
    {
        if (Help.GetProperty(type, name) is not { } property)
            return;

        try
        {
            property.Write(instance, value);
        }
        catch (Exception failure)
        {
            Log.Error(
                "TrySetProperty type:{0} name:{1} type:{2} propertyType:{3}",
                type?.Name, name, value?.GetType().Name ?? "null", property.PropertyType.Name);
            Log.Exception(failure);
        }
    }

    public MethodInfo? TryGetMethod(string name) => Help.GetMethod(type, name);

    /// <summary>Calls the first method of that name, whatever the arguments' types, and returns its result.</summary>
    public object? InvokeMethodReturn(string name, object?[]? arguments) =>
        Invoke(Required(TryGetMethod(name), name, MemberMissing), arguments);

    /// <inheritdoc cref="InvokeMethodReturn(string, object[])"/>
    public object? InvokeMethodReturn(string name, params ReadOnlySpan<object?> arguments)
    {
        using var packed = new Objects(arguments);
        return InvokeMethodReturn(name, packed.objs);
    }

    public object? TryInvokeMethodReturn(string name, object?[]? arguments) => Invoke(TryGetMethod(name), arguments);

    public object? TryInvokeMethodReturn(string name, params ReadOnlySpan<object?> arguments)
    {
        using var packed = new Objects(arguments);
        return TryInvokeMethodReturn(name, packed.objs);
    }

    public void InvokeMethod(string name, object?[]? arguments) => InvokeMethodReturn(name, arguments);

    public void InvokeMethod(string name, params ReadOnlySpan<object?> arguments) => InvokeMethodReturn(name, arguments);

    public void TryInvokeMethod(string name, object?[]? arguments) => TryInvokeMethodReturn(name, arguments);

    public void TryInvokeMethod(string name, params ReadOnlySpan<object?> arguments) => TryInvokeMethodReturn(name, arguments);

    private T? Required<T>(T? member, string name, string complaint) where T : MemberInfo
    {
        if (member is null)
            Log.Error(complaint, fullType, name);
        return member;
    }

    private object? Get(MemberInfo? member, [CallerMemberName] string operation = "")
    {
        try
        {
            return member is FieldInfo field ? field.GetValue(instance) : (member as PropertyInfo)?.Read(instance);
        }
        catch (Exception failure)
        {
            Report(operation, member, failure);
            return null;
        }
    }

    private void Set(MemberInfo? member, object? value, [CallerMemberName] string operation = "")
    {
        try
        {
            (member as FieldInfo)?.SetValue(instance, value);
            (member as PropertyInfo)?.Write(instance, value);
        }
        catch (Exception failure)
        {
            Report(operation, member, failure);
        }
    }

    private object? Invoke(MethodInfo? method, object?[]? arguments, [CallerMemberName] string operation = "")
    {
        try
        {
            return method?.Call(instance, arguments);
        }
        catch (Exception failure)
        {
            Report(operation, method, failure);
            return null;
        }
    }

    private void Report(string operation, MemberInfo? member, Exception failure)
    {
        Log.Error(operation + " type:{0} name:{1}", type?.Name, member?.Name);
        Log.Exception(failure);
    }
}
