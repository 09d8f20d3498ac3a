using Vendrask.Engine;
using Vendrask.Engine.UI;

namespace Vendrask.Testing;

/// <summary>Builds pieces of user interface for tests.</summary>
public static class Elements
{
    /// <summary>A root canvas: an overlay, or one drawn through <paramref name="camera"/>.</summary>
    public static Canvas NewCanvas(Camera? camera = null)
    {
        var canvas = new SceneObject("Canvas").AddComponent<Canvas>();
        (canvas.Camera, canvas.Mode) = (camera, camera is null ? CanvasMode.Overlay : CanvasMode.Camera);
        return canvas;
    }

    /// <summary>A root canvas that carries its own camera, as a panel's does.</summary>
    public static Canvas NewCanvasWithCamera(float depth = 0)
    {
        var camera = new SceneObject("Camera").AddComponent<Camera>();
        (camera.Orthographic, camera.Clear, camera.Near, camera.Depth) = (true, CameraClear.Depth, -10, depth);
        var holder = new SceneObject("Canvas");
        camera.Transform.SetParent(holder.Transform);
        var canvas = holder.AddComponent<Canvas>();
        (canvas.Camera, canvas.Mode) = (camera, CanvasMode.Camera);
        return canvas;
    }

    /// <summary>A child whose lower left corner is at (x, y) from its parent's.</summary>
    public static T Place<T>(this Component parent, float x = 0, float y = 0, float width = 100, float height = 100)
        where T : Component
    {
        var element = new SceneObject(typeof(T).Name, parent.Transform);
        var layout = element.AddComponent<LayoutRect>();
        layout.AnchorMin = layout.AnchorMax = Vector2.Zero;
        (layout.OffsetMin, layout.OffsetMax) = (new(x, y), new(x + width, y + height));
        return element.AddComponent<T>();
    }

    public static Image PlaceImage(this Component parent, Color color, float x, float y, float width, float height)
    {
        var image = parent.Place<Image>(x, y, width, height);
        image.Color = color;
        return image;
    }
}
