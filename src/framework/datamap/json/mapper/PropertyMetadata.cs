using System.Reflection;

namespace VARavo;

/// <summary>A member that is mapped to a JSON property: a field, or a property that a hook added.</summary>
public struct PropertyMetadata
{
    public MemberInfo Info;
    public bool IsField;

    /// <summary>The member's declared type.</summary>
    public Type Type;
}
