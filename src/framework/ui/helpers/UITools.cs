using BF;
using Vendrask.Engine;
using Vendrask.Engine.UI;

/// <summary>Builds, finds and places the objects of the user interface.</summary>
public static partial class UITools
{
    /// <summary>A shared list for one user at a time.</summary>
    public static readonly List<Transform> sTransform = [];

    private static readonly List<Mask> masks = [];

    /// <summary>A new empty object at its parent's origin and on its layer.</summary>
    /// <param name="parent">Null makes a root object.</param>
    /// <param name="undo">Only an editor would heed it.</param>
    public static SceneObject AddChild(SceneObject? parent, bool undo = false) => Adopt(parent, new SceneObject());

    /// <summary>An instance of the template, named after it, at its parent's origin and on its layer.</summary>
    public static SceneObject AddChild(SceneObject? parent, SceneObject template)
    {
        var child = template.Clone();
        child.Name = template.Name;
        return Adopt(parent, child);
    }

    public static T AddChild<T>(SceneObject? parent) where T : Component => AddChild<T>(parent, typeof(T).Name);

    public static T AddChild<T>(SceneObject? parent, string name) where T : Component
    {
        var child = AddChild(parent);
        child.Name = name;
        return child.AddComponent<T>();
    }

    /// <inheritdoc cref="FindOrAdd"/>
    public static Transform Find<T>(Transform parent, string name) where T : Component => FindOrAdd<T>(parent, name).Transform;

    /// <summary>Finds the child at a path. Both the child and its <typeparamref name="T"/> are made when missing.</summary>
    public static T FindOrAdd<T>(Transform parent, string name) where T : Component =>
        (parent.Find(name) ?? new SceneObject(name, parent).Transform).GetOrAddComponent<T>();

    /// <summary>Sets the layer of the object and of everything below it.</summary>
    public static void SetLayer(Transform t, int layer) => Utility.SetLayer(t.SceneObject, layer);

    /// <summary>Sets the layer of everything below the object, but not its own.</summary>
    public static void SetChildLayer(Transform t, int layer)
    {
        foreach (var child in t.Children)
            SetLayer(child, layer);
    }

    /// <summary>Like <see cref="SetLayer"/>, but spares each object that has such a component, and all below it.</summary>
    public static void SetLayerException(Transform t, Type type, int layer)
    {
        if (t.SceneObject.GetComponent(type) is not null)
            return;

        t.SceneObject.Layer = layer;
        foreach (var child in t.Children)
            SetLayerException(child, type, layer);
    }

    public static void Destroy(EngineObject? obj) => Utility.Destroy(obj);

    /// <summary>Does nothing outside an editor.</summary>
    public static void RegisterUndo(EngineObject? obj, string name) { }

    /// <summary>Does nothing outside an editor.</summary>
    public static void SetDirty(EngineObject? obj) { }

    /// <summary>Moves a rectangle as near to a screen point as it can get while all of it stays on the screen.</summary>
    public static void FollowScreenPosition(Canvas canvas, LayoutRect root, Vector2 screenPosition)
    {
        var half = root.Size * canvas.ScaleFactor / 2;
        var point = new Vector2(Within(screenPosition.x, half.x, Screen.Width), Within(screenPosition.y, half.y, Screen.Height));
        if (root.Parent is { } parent && parent.TryScreenToWorld(point, canvas.IsOverlay ? null : canvas.Camera, out var world))
            root.Transform.Position = world;

        static float Within(float value, float margin, float length) =>
            value < margin ? margin : MathF.Min(value, length - margin);
    }

    /// <summary>Whether every shape mask on or above the graphic, and the nearest clip, lets a screen point through.</summary>
    public static bool IsMask(Camera? camera, Graphic graphic, float x, float y)
    {
        for (var node = graphic.Transform; node is not null; node = node.Parent)
        {
            foreach (var component in node.SceneObject.Components)
            {
                if (component is Mask mask)
                    masks.Add(mask);
            }
        }

        var nearestClip = masks.Find(static mask => mask is RectClip);
        var passes = true;
        foreach (var mask in masks)
        {
            if (mask.IsActiveAndEnabled && (mask is ShapeMask || mask == nearestClip))
                passes &= mask.Layout.ContainsScreenPoint(new Vector2(x, y), camera);
        }

        masks.Clear();
        return passes;
    }

    private static SceneObject Adopt(SceneObject? parent, SceneObject child)
    {
        if (parent.Exists())
        {
            Utility.SetDefaultLocal(child.Transform, parent.Transform);
            child.Layer = parent.Layer;
        }

        return child;
    }
}
