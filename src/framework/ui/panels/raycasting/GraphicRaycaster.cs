/*
 * Hit-tests one canvas's graphics against a pointer and appends what it finds to the caller's hit
 * list. Raycast needs a canvas and an active camera, even for an overlay, because the camera's
 * pixel size bounds the pointer. It maps the point onto the left half when the double UI is on,
 * has CollectGraphics fill a shared list with the topmost first, then turns the entries that pass
 * the distance and facing tests into hits. OnCreate looks up the canvas on which all of this
 * depends.
 */
using Vendrask.Engine;
using Vendrask.Engine.UI;

namespace BF;

/// <summary>Finds the graphics of one panel canvas under the pointer, on either half of a dual screen.</summary>
public class GraphicRaycaster : Raycaster
{
    /// <summary>The right half of the screen repeats the left.</summary>
    public static bool useDoubleUI;

    /// <summary>
    /// Shared by all instances, so it holds entries only while one Raycast runs; that call must
    /// empty it before the next begins.
    /// </summary>
    private static readonly List<Graphic> s_SortedGraphics = [];

    private Canvas? mCanvas;

    /// <summary>The canvas's camera, or the main camera when it is an overlay.</summary>
    public Camera? eventCamera => mCanvas.Exists() && !mCanvas.IsOverlay ? mCanvas.Camera ?? Camera.Main : Camera.Main;

    public int sortOrderPriority => mCanvas is { IsOverlay: true } ? mCanvas.SortingOrder : base.SortOrderPriority;

    public int renderOrderPriority => mCanvas is { IsOverlay: true } ? mCanvas.RenderOrder : base.RenderOrderPriority;

    public override Camera? EventCamera => mCanvas is { IsOverlay: true } ? null : eventCamera;

    public override int SortOrderPriority => sortOrderPriority;

    public override int RenderOrderPriority => renderOrderPriority;

    public override void Raycast(PointerEvent pointer, List<PointerHit> hits)
    {
        if (!mCanvas.Exists() || eventCamera is not { IsActiveAndEnabled: true } camera)
            return;

        var point = pointer.Position;
        // With a camera 1000 pixels wide, x = 1500 becomes 500. Both bounds are exclusive: 1000 is
        // already inside the left half, and 2000 stays as it is and fails the range test below.
        if (useDoubleUI && point.x > camera.PixelWidth && point.x < 2 * camera.PixelWidth)
            point.x -= camera.PixelWidth;
        if (point.x < 0 || point.y < 0 || point.x > camera.PixelWidth || point.y > camera.PixelHeight)
            return;

        CollectGraphics(mCanvas, camera, point);
        var ray = camera.ScreenPointToRay(point);
        foreach (var graphic in s_SortedGraphics)
        {
            var distance = mCanvas.IsOverlay ? 0 : DistanceAlong(ray, graphic.Transform);
            // Drops a graphic whose plane lies behind the ray's origin, or whose forward axis
            // points against or at right angles to the camera's.
            if (distance < 0 || Vector3.Dot(camera.Transform.Forward, graphic.Transform.Forward) <= 0)
                continue;

            // Index is the list's length before this hit is added, so numbering continues after
            // hits that were already there.
            hits.Add(new PointerHit
            {
                Object = graphic.SceneObject,
                Raycaster = this,
                Distance = distance,
                ScreenPosition = point,
                Index = hits.Count,
                Depth = graphic.Depth,
                SortingLayer = mCanvas.SortingCanvas.SortingLayer,
                SortingOrder = mCanvas.SortingCanvas.SortingOrder,
            });
        }

        s_SortedGraphics.Clear();
    }

    protected override void OnCreate() => mCanvas = GetComponent<Canvas>();

    /// <summary>
    /// Divides the origin's offset along the plane's normal by the ray's progress along it: an
    /// offset of 10 and a progress of 0.5 give 20.
    /// </summary>
    private static float DistanceAlong(Ray ray, Transform plane) =>
        Vector3.Dot(plane.Forward, plane.Position - ray.origin) / Vector3.Dot(plane.Forward, ray.direction);

    // A canvas lists its graphics in drawing order, so walking backwards finds the topmost first.
    private void CollectGraphics(Canvas canvas, Camera camera, Vector2 point)
    {
        var view = EventCamera;
        for (var i = canvas.Graphics.Count - 1; i >= 0; i--)
        {
            if (canvas.Graphics[i] is { Depth: >= 0, IsRaycastTarget: true, IsActiveAndEnabled: true } graphic
                && IsSeen(graphic.SceneObject.Layer, camera)
                && graphic.Layout.ContainsScreenPoint(point, view, (graphic as EmptyGraphic)?.raycastPadding ?? default)
                && UITools.IsMask(view, graphic, point.x, point.y))
            {
                s_SortedGraphics.Add(graphic);
            }
        }
    }

    /// <summary>
    /// Layer 0 passes whatever the mask says; layer 5, for instance, needs the bit of value 32.
    /// </summary>
    private static bool IsSeen(int layer, Camera camera) => layer == 0 || (camera.CullingMask & (1 << layer)) != 0;
}
