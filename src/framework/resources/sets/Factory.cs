using Vendrask.Engine;

namespace BF;

/// <summary>Hands out sets of assets.</summary>
public static class Factory
{
    /// <summary>The set that lives and dies with a scene object.</summary>
    public static ResLoadComponent GetOrCreate(SceneObject owner) => owner.GetOrAddComponent<ResLoadComponent>();

    public static CustomResLoad CreateCustom() => new();
}
