using BF;
using zeph.IL;

namespace zeph;

/// <summary>
/// A pooled handle on an object or a type of the logic, whose members are reached by name. A member that is missing or that
/// fails is logged and gives null; the "Try" forms keep silent about a missing one.
/// </summary>
public sealed partial class RefType : IFree
{
    private object? instance;
    private string? fullType;
    private Type? type;

    /// <summary>The logic's object; null in a handle on static members.</summary>
    public object? Instance => instance;

    /// <summary>Null when the handle was made from a name that is not registered.</summary>
    public Type? Type => type;

    public string? FullName => fullType;

    /// <summary>A handle on a new object of a registered type; an empty handle when there is no such type.</summary>
    public static RefType Create(string fullType)
    {
        var type = Help.GetTypeByFullName(fullType);
        return Wrap(type is null ? null : Help.CreateInstaince(type), type, fullType);
    }

    /// <summary>A handle on a new object of the type.</summary>
    public static RefType Create(Type type) => Wrap(Help.CreateInstaince(type), type, type.FullName);

    /// <summary>A handle on the type's static members. The flag only tells this overload from the others.</summary>
    public static RefType Create(bool isStatic, Type type) => Wrap(null, type, type.FullName);

    public static RefType Create(object instance, string? fullType) => Wrap(instance, instance.GetType(), fullType);

    public static RefType Create(object instance) => Create(instance, instance.GetType().FullName);

    /// <summary>Gives a handle back to the pool; null is ignored.</summary>
    public static void Free(RefType? handle) => Buff<RefType>.Free(ref handle);

    /// <summary>Replaces the object and keeps the type.</summary>
    public void SetInstance(object? instance) => this.instance = instance;

    public void SetInstance(object instance, string? fullType) =>
        (this.instance, type, this.fullType) = (instance, instance.GetType(), fullType);

    /// <summary>Empties the handle without giving it back to the pool.</summary>
    public void Release() => (instance, type, fullType) = (null, null, null);

    void IFree.Free() => Release();

    private static RefType Wrap(object? instance, Type? type, string? fullType)
    {
        var handle = Buff<RefType>.Get();
        (handle.instance, handle.type, handle.fullType) = (instance, type, fullType);
        return handle;
    }
}
