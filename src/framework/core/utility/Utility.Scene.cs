using Vendrask.Engine;

namespace BF;

public static partial class Utility
{
    /// <summary>Sets the layer of an object and of all its descendants, inactive ones included.</summary>
    public static void SetLayer(SceneObject go, int layer)
    {
        go.Layer = layer;
        for (var i = 0; i < go.Transform.ChildCount; i++)
            SetLayer(go.Transform.GetChild(i).SceneObject, layer);
    }

    /// <summary>Visits a tree, parents before their children. The callback may add and remove children.</summary>
    public static void EachSceneObject(SceneObject root, Action<SceneObject> fun)
    {
        fun(root);
        for (var i = 0; i < root.Transform.ChildCount; i++)
            EachSceneObject(root.Transform.GetChild(i).SceneObject, fun);
    }

    /// <summary>The names from below the root, or else from the top of the scene, down to the child, joined by "/".</summary>
    public static string GetPath(SceneObject? root, SceneObject? child)
    {
        if (!child.Exists())
            return "null";

        var names = new Stack<string>();
        for (var step = child; step is not null && step != root; step = step.Transform.Parent?.SceneObject)
            names.Push(step.Name);
        return string.Join('/', names);
    }

    /// <summary>Destroys the object, if it exists, at the end of the frame.</summary>
    public static void Destroy(EngineObject? obj)
    {
        if (obj.Exists())
            obj.Destroy();
    }

    /// <summary>Destroys the object, if it exists, at once and clears the variable.</summary>
    public static void DestroyImmediate<T>(ref T? obj) where T : EngineObject
    {
        if (!obj.Exists())
            return;

        obj.DestroyNow();
        obj = null;
    }

    /// <summary>Detaches every child now and destroys it at the end of the frame.</summary>
    public static void DestroyChildren(Transform t)
    {
        while (t.ChildCount > 0)
        {
            var child = t.GetChild(0);
            child.SetParent(null, keepWorldPose: true);
            child.SceneObject.Destroy();
        }
    }

    /// <summary>Destroys every child at the end of the frame; until then they stay in place.</summary>
    public static void DestroyAllChildren(Transform t)
    {
        for (var i = 0; i < t.ChildCount; i++)
            t.GetChild(i).SceneObject.Destroy();
    }

    /// <summary>Deactivates all other children, then activates the one at the index, if there is one.</summary>
    public static void SetOnlyEnable(Transform t, int index)
    {
        for (var i = 0; i < t.ChildCount; i++)
        {
            if (i != index)
                t.GetChild(i).SetSceneObjectActive(false);
        }

        if (index >= 0 && index < t.ChildCount)
            t.GetChild(index).SetSceneObjectActive(true);
    }

    public static bool GetActive(Script? mb) => mb.Exists() && mb.IsActiveAndEnabled;

    public static bool GetActive(SceneObject? go) => go.Exists() && go.IsActive;

    /// <summary>The first such component of each object that has one.</summary>
    public static List<T> GetComponent<T>(IEnumerable<SceneObject> objs) where T : class =>
        [.. objs.Select(obj => obj.GetComponent<T>()).OfType<T>()];

    /// <summary>Compares element by element. A null array counts as empty, and a destroyed object as null.</summary>
    public static bool IsEngineSame<T>(T?[]? x, T?[]? y) where T : EngineObject
    {
        x ??= [];
        y ??= [];
        return x.Length == y.Length && x.Zip(y, (a, b) => a.Exists() ? a == b : !b.Exists()).All(same => same);
    }
}
