using Vendrask.Engine;
using Vendrask.Engine.UI;

namespace BF;

/// <summary>Everyday operations on controls, for the code of panels.</summary>
public static partial class UIHelper
{
    /// <summary>The object's panel raycaster, which is added when missing and replaces any other raycaster.</summary>
    public static GraphicRaycaster CheckRaycaster(SceneObject go)
    {
        var present = go.GetComponent<Raycaster>();
        if (present is GraphicRaycaster raycaster)
            return raycaster;

        present?.DestroyNow();
        return go.AddComponent<GraphicRaycaster>();
    }

    public static void Destroy(EngineObject? obj) => Utility.Destroy(obj);

    public static Toggle? GetSelect(ToggleGroup group) => group.ActiveToggles.FirstOrDefault();

    public static List<Toggle> GetSelects(ToggleGroup group) => [.. group.ActiveToggles];

    /// <summary>The colour as RRGGBBAA.</summary>
    public static string GetColor32(Color32 color) => $"{color.r:X2}{color.g:X2}{color.b:X2}{color.a:X2}";

    /// <summary>The colour as RRGGBBAA, each channel rounded down.</summary>
    public static string GetColor(Color color)
    {
        return GetColor32(new Color32(ToByte(color.r), ToByte(color.g), ToByte(color.b), ToByte(color.a)));

        static byte ToByte(float channel) => (byte)(Maths.Clamp01(channel) * byte.MaxValue);
    }

    /// <summary>Sets the layer of the object and of everything below it.</summary>
    public static void SetLayer(SceneObject go, int layer) => Utility.SetLayer(go, layer);

    public static void SetLayer(Component component, int layer) => SetLayer(component.SceneObject, layer);

    /// <summary>Puts the object at its new parent's origin, unscaled. A rectangle also fills the parent.</summary>
    public static void SetParent(SceneObject go, Transform? parent)
    {
        var transform = go.Transform;
        transform.SetParent(parent);
        transform.LocalScale = Vector3.One;
        transform.LocalPosition = Vector3.Zero;
        transform.Layout?.Stretch();
    }

    /// <summary>Puts the object at its new parent's origin, but for <paramref name="z"/>, unscaled and unturned.</summary>
    public static void ParentSet(SceneObject go, Transform? parent, float z = 0)
    {
        Utility.SetDefaultLocal(go.Transform, parent);
        Utility.SetLocalPositionZ(go.Transform, z);
    }

    /// <summary>The component of the child at a path. A missing child gives null, and an error when asked for.</summary>
    public static T? FindComnpnent<T>(Transform root, string path, bool logError = true) where T : class
    {
        var child = root.Find(path);
        if (child is null && logError)
            EngineConsole.Error($"找不到组件{typeof(T)} path={path}");
        return child?.GetComponent<T>();
    }
}
