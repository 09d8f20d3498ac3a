namespace Vendrask.Engine;

public enum SceneLoadMode
{
    /// <summary>The scene replaces all that are loaded.</summary>
    Single,

    /// <summary>The scene opens beside them.</summary>
    Additive,
}
