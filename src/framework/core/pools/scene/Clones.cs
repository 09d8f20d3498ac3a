using Vendrask.Engine;

namespace BF;

/// <summary>What the scene-object pools have in common.</summary>
internal static class Clones
{
    /// <summary>A new clone at the origin of its parent, unrotated and unscaled.</summary>
    public static SceneObject Create(SceneObject template, Transform? parent)
    {
        var clone = template.Clone(parent);
        Utility.SetDefaultLocal(clone.Transform);
        return clone;
    }

    /// <summary>Reports and destroys something given back to a pool that does not have it in use.</summary>
    public static void Reject(EngineObject? stranger)
    {
        Log.Error("ObjectPools not find in used! obj:" + (stranger.Exists() ? stranger.Name : "null"));
        Utility.Destroy(stranger);
    }
}
