/*
 * Tests a screen point against the graphics of its canvas and adds a hit for each one that
 * matches, leaving it to the caller to pick the topmost. An overlay canvas is tested without a
 * camera; any other needs an enabled camera whose pixel rectangle contains the point, or nothing
 * is hit.
 */
namespace Vendrask.Engine.UI;

/// <summary>Lets the pointer hit the graphics of the canvas on its object. A nested canvas needs one of its own.</summary>
public sealed class CanvasRaycaster : Raycaster
{
    public override Camera? EventCamera => Canvas is { IsOverlay: false } canvas ? canvas.Camera ?? Camera.Main : null;

    /// <summary>
    /// A canvas seen through a camera reports the lowest int instead of its own order.
    /// </summary>
    public override int SortOrderPriority =>
        Canvas is { IsOverlay: true } canvas ? canvas.SortingCanvas.SortingOrder : int.MinValue;

    public override int RenderOrderPriority => Canvas is { IsOverlay: true } canvas ? canvas.RenderOrder : int.MinValue;

    private Canvas? Canvas => field.Exists() ? field : field = GetComponent<Canvas>();

    public override void Raycast(PointerEvent pointer, List<PointerHit> hits)
    {
        var point = pointer.Position;
        var camera = EventCamera;
        if (Canvas is not { } canvas || !(canvas.IsOverlay || Shows(camera, point)))
            return;

        for (var i = 0; i < canvas.Graphics.Count; i++)
        {
            var graphic = canvas.Graphics[i];
            if (!IsHit(graphic, point, camera))
                continue;

            // Index goes on from what the list already holds: after three earlier hits, the first
            // one here gets 3.
            hits.Add(new PointerHit
            {
                Object = graphic.SceneObject,
                Raycaster = this,
                ScreenPosition = point,
                Distance = DistanceTo(graphic, point, camera),
                Index = hits.Count,
                Depth = graphic.Depth,
                SortingLayer = canvas.SortingCanvas.SortingLayer,
                SortingOrder = canvas.SortingCanvas.SortingOrder,
            });
        }
    }

    private static bool Shows(Camera? camera, Vector2 point) =>
        camera is { IsActiveAndEnabled: true } && camera.PixelRect.Contains(point);

    /// <summary>
    /// A negative depth shuts a graphic out, and AcceptsRaycast has the last word once the point
    /// lies in the rectangle.
    /// </summary>
    private static bool IsHit(Graphic graphic, Vector2 point, Camera? camera) =>
        graphic is { IsRaycastTarget: true, Depth: >= 0, IsActiveAndEnabled: true }
        && graphic.Layout.ContainsScreenPoint(point, camera)
        && graphic.AcceptsRaycast(point, camera);

    /// <summary>
    /// Measured from the origin of the pointer's ray; 0 without a camera or when the point has no
    /// counterpart on the graphic.
    /// </summary>
    private static float DistanceTo(Graphic graphic, Vector2 point, Camera? camera) =>
        camera is not null && graphic.Layout.TryScreenToWorld(point, camera, out var world)
            ? (world - camera.ScreenPointToRay(point).origin).Length
            : 0;
}
