using Matrix4x4 = System.Numerics.Matrix4x4;

namespace Vendrask.Engine;

public sealed partial class Camera
{
    /// <summary>The viewport in whole pixels. Neighbouring viewports meet without a gap.</summary>
    public Rect PixelRect
    {
        get
        {
            var (width, height) = Target.Exists() ? (Target.Width, Target.Height) : (Screen.Width, Screen.Height);
            var (left, bottom) = (Snap(Viewport.x, width), Snap(Viewport.y, height));
            return new Rect(left, bottom, Snap(Viewport.Max.x, width) - left, Snap(Viewport.Max.y, height) - bottom);

            static float Snap(float fraction, int size) => MathF.Round(Maths.Clamp01(fraction) * size);
        }
    }

    public int PixelWidth => (int)PixelRect.width;

    public int PixelHeight => (int)PixelRect.height;

    public float Aspect => PixelRect is { width: > 0, height: > 0 } rect ? rect.width / rect.height : 1;

    private float Slope => MathF.Tan(float.DegreesToRadians(FieldOfView / 2)) * Widening;

    /// <summary>How much taller than its settings say the view is, to keep <see cref="MinimumAspect"/> across.</summary>
    private float Widening => Aspect < MinimumAspect ? MinimumAspect / Aspect : 1;

    private Matrix4x4 ViewProjection
    {
        get
        {
            var eye = Transform.Position;
            return Matrix4x4.CreateTranslation(-eye.x, -eye.y, -eye.z) * Matrix4x4.Transpose(Orientation) * Projection;
        }
    }

    /// <summary>Written out, because the standard library's projections map depth to 0..1 and not to -1..1.</summary>
    private Matrix4x4 Projection
    {
        get
        {
            var (zoom, range) = (1 / HalfHeightAt(1), Far - Near);
            var scale = Matrix4x4.CreateScale(zoom / Aspect, zoom, 1);
            return Orthographic
                ? scale with { M33 = 2 / range, M43 = -(Far + Near) / range }
                : scale with { M33 = (Far + Near) / range, M34 = 1, M43 = -2 * Far * Near / range, M44 = 0 };
        }
    }

    /// <summary>The sky has no distance, so an orthographic camera sees it in perspective too.</summary>
    private Matrix4x4 QuadToDirections => Matrix4x4.CreateScale(Slope * Aspect, Slope, 1) * Orientation;

    private Matrix4x4 Orientation
    {
        get
        {
            var (x, y, z) = (Transform.Right, Transform.Up, Transform.Forward);
            return new Matrix4x4(x.x, x.y, x.z, 0, y.x, y.y, y.z, 0, z.x, z.y, z.z, 0, 0, 0, 0, 1);
        }
    }

    /// <summary>Half the height of what is in view at a distance in front of the camera.</summary>
    public float HalfHeightAt(float distance) => Orthographic ? OrthographicHalfHeight * Widening : distance * Slope;

    /// <summary>The ray that starts on the near plane and runs through everything shown at a pixel.</summary>
    public Ray ScreenPointToRay(Vector2 point)
    {
        var direction = Orthographic ? Transform.Forward : Offset(new Vector3(point.x, point.y, 1)).Normalized;
        return new Ray(ScreenToWorld(new Vector3(point.x, point.y, Near)), direction);
    }

    /// <summary>The place shown at pixel (x, y) that lies z units in front of the camera.</summary>
    public Vector3 ScreenToWorld(Vector3 point) => Transform.Position + Offset(point);

    /// <summary>The pixel (x, y) that shows a place, and in z how far in front of the camera it lies.</summary>
    public Vector3 WorldToScreen(Vector3 position)
    {
        var (rect, offset) = (PixelRect, position - Transform.Position);
        var distance = Vector3.Dot(offset, Transform.Forward);
        var pixelsPerUnit = HalfHeightAt(distance) is var half and not 0 ? rect.height / (2 * half) : 0;
        return new Vector3(
            rect.x + rect.width / 2 + Vector3.Dot(offset, Transform.Right) * pixelsPerUnit,
            rect.y + rect.height / 2 + Vector3.Dot(offset, Transform.Up) * pixelsPerUnit,
            distance);
    }

    private Vector3 Offset(Vector3 screenPoint)
    {
        var rect = PixelRect;
        var unitsPerPixel = 2 * HalfHeightAt(screenPoint.z) / Math.Max(rect.height, 1);
        return Transform.Right * ((screenPoint.x - rect.x - rect.width / 2) * unitsPerPixel)
            + Transform.Up * ((screenPoint.y - rect.y - rect.height / 2) * unitsPerPixel)
            + Transform.Forward * screenPoint.z;
    }
}
