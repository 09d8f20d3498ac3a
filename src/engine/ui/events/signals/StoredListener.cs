using System.Reflection;

namespace Vendrask.Engine;

/// <summary>A listener that a template sets on a signal: a public method of an object, named in the data.</summary>
[Serializable]
public sealed class StoredListener
{
    public EngineObject? Target;

    /// <summary>The method takes the signal's value, or nothing.</summary>
    public string Method = "";

    /// <summary>A listener that is switched off stays in its signal's list, but is not called.</summary>
    public bool IsOn = true;

    internal void Call(Type[] parameters, object?[] arguments)
    {
        if (!IsOn || !Target.Exists())
            return;

        var type = Target.GetType();
        var method = type.GetMethod(Method, parameters) ?? type.GetMethod(Method, Type.EmptyTypes)
            ?? throw new MissingMethodException(type.Name, Method);
        method.Invoke(Target, BindingFlags.DoNotWrapExceptions, null, arguments[..method.GetParameters().Length], null);
    }
}
