namespace zeph;

/// <summary>Gives a member of the logic's enumerations a display name and a rank among the others.</summary>
[AttributeUsage(AttributeTargets.All)]
public sealed class EnumValue(string name, int priority = 0) : Attribute
{
    public string Name { get; } = name;

    public int Priority { get; } = priority;
}
