/*
 * Fits a root canvas to the screen or its camera's view. TryResize must come first, since it sets
 * the scale factor and size that the later steps read. Scale and rotation follow, and CentreOn
 * comes last because it uses the rotation to find the pivot.
 */
namespace Vendrask.Engine.UI;

// A root canvas takes its size and scale from its view. Its local position is its owner's and is never written: the canvas
// is brought into view by moving the camera, if that hangs below it, and by displacing the transform otherwise.
public sealed partial class Canvas
{
    private Vector3 Centre => Layout.Rect.Center;

    internal void FitToView()
    {
        if (!IsActiveAndEnabled)
            return;

        if (!IsRoot)
            Transform.Displacement = Vector3.Zero;
        else if (IsOverlay)
            FitToScreen();
        else if (mode == CanvasMode.Camera && Camera is { } viewer)
            FitTo(viewer);
    }

    private void FitToScreen()
    {
        if (!TryResize(new Vector2(Screen.Width, Screen.Height)))
            return;

        ScaleInWorld(scaleFactor);
        Transform.Rotation = Quaternion.Identity;
        CentreOn(new Vector3(Screen.Width / 2f, Screen.Height / 2f, 0), scaleFactor);
    }

    private void FitTo(Camera viewer)
    {
        if (!TryResize(viewer.PixelRect.Size))
            return;

        // World units per canvas unit: half height 5, factor 2 and 1000 pixels give 0.02, so 500
        // canvas units span the view's 10.
        var scale = 2 * viewer.HalfHeightAt(CameraDistance) * scaleFactor / viewer.PixelHeight;
        ScaleInWorld(scale);

        var eye = viewer.Transform;
        // Displacing the canvas would carry a camera below it along, so the camera moves instead.
        if (eye.IsWithin(Transform))
        {
            Transform.Displacement = Vector3.Zero;
            eye.Rotation = Transform.Rotation;
            eye.Position = Transform.ToWorldPoint(Centre) - Transform.Forward * CameraDistance;
        }
        else
        {
            Transform.Rotation = eye.Rotation;
            CentreOn(eye.Position + eye.Forward * CameraDistance, scale);
        }
    }

    private bool TryResize(Vector2 pixels)
    {
        if (pixels.x <= 0 || pixels.y <= 0)
            return false;

        // A scale of 2 turns 1920 pixels into 960 units. An unusable scale leaves the previous
        // factor in force.
        var scale = GetComponent<ReferenceScaler>() is { Enabled: true } scaler ? scaler.ScaleFor(pixels) : scaleFactor;
        if (scale > 0 && float.IsFinite(scale))
            ChangeCanvas(ref scaleFactor, scale);
        Layout.Size = pixels / scaleFactor;
        return true;
    }

    private void ScaleInWorld(float scale)
    {
        var inherited = Transform.Parent?.WorldScale ?? Vector3.One;
        Transform.LocalScale = new Vector3(Undo(inherited.x), Undo(inherited.y), Undo(inherited.z));

        // Under a parent scaled by 2, 0.02 becomes 0.01 locally; a zero factor cannot be divided
        // out.
        float Undo(float factor) => factor == 0 ? scale : scale / factor;
    }

    private void CentreOn(Vector3 target, float scale)
    {
        // The rectangle's centre, not its pivot, must land on the target, so the rotated and
        // scaled offset is subtracted.
        var pivot = target - Transform.Rotation * (Centre * scale);
        Transform.Displacement = (Transform.Parent?.ToLocalPoint(pivot) ?? pivot) - Transform.LocalPosition;
    }
}
