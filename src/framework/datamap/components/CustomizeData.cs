using Vendrask.Engine;
using zeph.Nested;

namespace zeph;

/// <summary>The stored side of a logic component: the name of a logic type and the data of one object of it.</summary>
[Serializable]
public sealed class CustomizeData
{
    /// <summary>The property through which a logic object, if it has one, is told its component.</summary>
    private const string HostProperty = "hostObj";

    public string? typeName;

    /// <summary>The engine objects that <see cref="bytes"/> refers to.</summary>
    public List<EngineObject?>? objs;

    public byte[]? bytes;

    /// <summary>The tree form, which is used instead of <see cref="bytes"/> when its root has a key.</summary>
    public Any0? anyValue;

    private RefType? refType_;

    public string? TypeName => typeName;

    public bool IsUsedBytes => string.IsNullOrEmpty(anyValue?.dataKey);

    /// <summary>The handle on the logic object, which is made now if it has not been yet.</summary>
    public RefType? GetRefType(Component owner)
    {
        if (refType_ is null)
            OnAfterDeserialize(owner);
        return refType_;
    }

    /// <summary>Makes the logic object, unless one of the named type exists, fills it, and tells it its component.</summary>
    public void OnAfterDeserialize(Component owner)
    {
        if (string.IsNullOrEmpty(typeName))
        {
            refType_ = null;
            return;
        }

        if (refType_?.Instance is null || refType_.FullName != typeName)
            refType_ = RefType.Create(typeName);
        if (refType_.Instance is not { } logic)
            return;

        if (anyValue is not null && !IsUsedBytes)
            ComponentSerialize.MergeFrom(logic, anyValue);
        else if (bytes is not null)
            ComponentSerialize.MergeFrom(logic, bytes, objs);
        refType_.TrySetProperty(HostProperty, owner);
    }

    /// <summary>Adopts a logic object that exists already, and tells it its component.</summary>
    public void SetInstance(object logic, Component owner)
    {
        refType_ = RefType.Create(logic);
        typeName = refType_.FullName;
        refType_.TrySetProperty(HostProperty, owner);
    }

    public void ResetNested() => anyValue = null;

    /// <summary>Gives the handle back to its pool and drops the data.</summary>
    public void OnDestroy()
    {
        RefType.Free(refType_);
        (refType_, typeName, objs, bytes, anyValue) = (null, null, null, null, null);
    }
}
