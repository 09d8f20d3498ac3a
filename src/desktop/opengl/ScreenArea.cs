using Vendrask.Engine;
using Matrix4x4 = System.Numerics.Matrix4x4;
using Vector2 = System.Numerics.Vector2;
using Vector4 = System.Numerics.Vector4;

namespace Vendrask.Desktop;

/// <summary>Where on the screen a call's mesh lands: its box projected through the call's transform and the pass's view.</summary>
internal static class ScreenArea
{
    /// <summary>The pixels that the call may touch, with all of its mesh and with the part that changed.</summary>
    /// <param name="pass">What the call is drawn in.</param>
    /// <param name="call">What is drawn.</param>
    /// <param name="boxes">Around its mesh's vertices, all of them and those that changed since it was measured before.</param>
    /// <param name="margin">The pixels more all round that smoothing may touch.</param>
    public static (RectInt All, RectInt Changed) Of(in RenderPass pass, in DrawCall call, (Box All, Box Changed) boxes, int margin)
    {
        var toScreen = call.LocalToWorld * pass.ViewProjection;
        var viewport = PixelsOf(pass.Viewport);
        return (
            Project(pass.Viewport, toScreen, boxes.All, margin).Intersect(viewport),
            Project(pass.Viewport, toScreen, boxes.Changed, margin).Intersect(viewport));
    }

    /// <summary>The pixels that the rectangle covers, if only in part.</summary>
    public static RectInt PixelsOf(Rect rect) => RectInt.Between(
        (int)MathF.Floor(rect.x), (int)MathF.Floor(rect.y),
        (int)MathF.Ceiling(rect.x + rect.width), (int)MathF.Ceiling(rect.y + rect.height));

    /// <summary>The pixels inside the box projected from clip space onto the viewport, and the margin all round.</summary>
    private static RectInt Project(Rect viewport, Matrix4x4 toClip, Box box, int margin)
    {
        if (box.IsEmpty)
            return default;

        var (low, high) = (new Vector2(float.PositiveInfinity), new Vector2(float.NegativeInfinity));
        var (outside, behind) = (Planes.All, false);
        for (var corner = 0; corner < 8; corner++)
        {
            var clip = Vector4.Transform(box.Corner(corner), toClip);
            outside &= Outside(clip);
            behind |= clip.W < 1e-6f;
            if (clip.W > 0)
            {
                var onScreen = new Vector2(clip.X, clip.Y) / clip.W;
                (low, high) = (Vector2.Min(low, onScreen), Vector2.Max(high, onScreen));
            }
        }

        // All beyond one side of the view, it shows nothing. A corner behind the eye projects nowhere sensible.
        if (outside != Planes.None)
            return default;
        if (behind)
            return PixelsOf(viewport);

        // Only what lies inside the view counts, and far beyond it whole numbers would overflow.
        (low, high) = (Vector2.Clamp(low, -Vector2.One, Vector2.One), Vector2.Clamp(high, -Vector2.One, Vector2.One));
        return RectInt.Between(
            (int)MathF.Floor(viewport.x + (low.X + 1) / 2 * viewport.width) - margin,
            (int)MathF.Floor(viewport.y + (low.Y + 1) / 2 * viewport.height) - margin,
            (int)MathF.Ceiling(viewport.x + (high.X + 1) / 2 * viewport.width) + margin,
            (int)MathF.Ceiling(viewport.y + (high.Y + 1) / 2 * viewport.height) + margin);
    }

    private static Planes Outside(Vector4 clip) =>
        (clip.X < -clip.W ? Planes.Left : 0) | (clip.X > clip.W ? Planes.Right : 0) |
        (clip.Y < -clip.W ? Planes.Bottom : 0) | (clip.Y > clip.W ? Planes.Top : 0) |
        (clip.Z < -clip.W ? Planes.Near : 0) | (clip.Z > clip.W ? Planes.Far : 0);

    /// <summary>The sides of the view, in clip space.</summary>
    [Flags]
    private enum Planes
    {
        None = 0,
        Left = 1,
        Right = 2,
        Bottom = 4,
        Top = 8,
        Near = 16,
        Far = 32,
        All = Left | Right | Bottom | Top | Near | Far,
    }
}
