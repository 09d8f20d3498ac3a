namespace Vendrask.Engine.UI;

// Without a camera the rectangle is taken to be on an overlay canvas, whose world is the screen's pixels.
public sealed partial class LayoutRect
{
    /// <summary>Whether a screen point falls in the rectangle, shrunk by a left, bottom, right and top padding.</summary>
    public bool ContainsScreenPoint(Vector2 point, Camera? camera, Vector4 padding = default) =>
        TryScreenToLocal(point, camera, out var local)
        && local.x >= Rect.x + padding.x && local.x <= Rect.Max.x - padding.z
        && local.y >= Rect.y + padding.y && local.y <= Rect.Max.y - padding.w;

    /// <summary>Finds the point of the rectangle's plane that a screen point shows, in the rectangle's own space.</summary>
    /// <returns>False when the plane is behind the camera, seen edge on or scaled to nothing.</returns>
    public bool TryScreenToLocal(Vector2 point, Camera? camera, out Vector2 local)
    {
        var ray = camera.Exists() ? camera.ScreenPointToRay(point) : new Ray(point, Vector3.Forward);

        // Solved from the two axes of the plane and not by an inverse, since a z scale of 0 is common and harmless here.
        var toWorld = Transform.LocalToWorld;
        var right = new Vector3(toWorld.M11, toWorld.M12, toWorld.M13);
        var up = new Vector3(toWorld.M21, toWorld.M22, toWorld.M23);
        var offset = ray.origin - new Vector3(toWorld.M41, toWorld.M42, toWorld.M43);
        var normal = Vector3.Cross(right, up);
        var slant = Vector3.Dot(normal, ray.direction);
        if (slant == 0 || (camera.Exists() && Vector3.Dot(normal, offset) / slant > 0))
        {
            local = default;
            return false;
        }

        var across = Vector3.Cross(ray.direction, offset);
        local = new Vector2(Vector3.Dot(across, up), -Vector3.Dot(across, right)) / slant;
        return true;
    }

    /// <summary>Finds the point of the rectangle's plane that a screen point shows, in the world.</summary>
    public bool TryScreenToWorld(Vector2 point, Camera? camera, out Vector3 world)
    {
        var found = TryScreenToLocal(point, camera, out var local);
        world = found ? Transform.ToWorldPoint(local) : default;
        return found;
    }
}
