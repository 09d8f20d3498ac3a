/*
 * Update compares the tree's content version and the font revision with those last batched, and
 * stops there if both are equal. Otherwise it walks the tree depth first from the root, passing
 * down a Scope by value, so that what a node changes in it reaches its descendants but not its
 * siblings. Each graphic met is numbered, refreshed and added to the BatchList, which Draw later
 * replays with the root's current transform. Nested canvases that sort themselves wait in a queue
 * until the walk that met them is over.
 */
using Matrix4x4 = System.Numerics.Matrix4x4;

namespace Vendrask.Engine.UI;

/// <summary>
/// Goes over a root canvas's tree when something in it has changed: fits layouts, builds dirty meshes, numbers the graphics and
/// batches them. The batches are in the root's own space, so moving the root costs nothing.
/// </summary>
internal sealed class CanvasBatcher(Canvas root)
{
    private readonly BatchList batches = new();
    private readonly Queue<(Transform Node, Scope Scope)> selfSorted = [];
    /// <summary>
    /// Null makes the next Update rebuild, whatever the versions are.
    /// </summary>
    private (int Content, int Fonts)? batchedVersions;
    private float pixelsPerUnit;
    private int nextDepth;

    /// <summary>Counts the passes over the tree. A graphic that the latest one missed has no depth.</summary>
    public int Pass { get; private set; }

    /// <summary>Returns whether there was anything to do.</summary>
    public bool Update()
    {
        // Read before the walk, so that a change made during it leaves the versions unequal and
        // the next round of Canvas.UpdateAll goes over the tree again.
        var versions = (root.Transform.ContentVersion, Font.LatestRevision);
        if (versions == batchedVersions)
            return false;

        Clear();
        // Must come after Clear, which sets this to null.
        batchedVersions = versions;
        pixelsPerUnit = root.ScaleFactor;
        selfSorted.Enqueue((root.Transform, new Scope(root, root, Matrix4x4.Identity, Alpha: 1)));
        while (selfSorted.TryDequeue(out var next))
            Visit(next.Node, next.Scope);
        batches.Finish();
        return true;
    }

    public void Draw(DrawList list) => batches.Draw(list, root.Transform);

    public void Clear()
    {
        Pass++;
        nextDepth = 0;
        batchedVersions = null;
        batches.Clear();
    }

    public void Release()
    {
        Clear();
        batches.Release();
    }

    private void Visit(Transform node, Scope scope)
    {
        if (node.GetComponent<Canvas>() is { } canvas)
        {
            if (!canvas.Enabled)
                return;

            // Once dequeued, the canvas is its own scope's sorting canvas, so this test fails and
            // the visit goes on.
            if (canvas.OverrideSorting && canvas != scope.SortingCanvas)
            {
                // The new scope has no clip and no mask depth, which is how the canvas escapes the
                // masks above it; position and alpha still carry over. ToRoot is the parent's
                // here, as the node's own matrix is applied when it is visited.
                selfSorted.Enqueue((node, new Scope(canvas, canvas, scope.ToRoot, scope.Alpha)));
                return;
            }

            canvas.ClearGraphics();
            scope.Canvas = canvas;
        }

        // Comes before the matrix and the rectangle are read, so that both are taken after
        // fitting.
        SelfLayouts.Fit(node.SceneObject);
        // The root's own matrix is left out, because the batches are in its space and Draw applies
        // it.
        if (node != root.Transform)
            scope.ToRoot = node.LocalToParent * scope.ToRoot;
        if (node.GetComponent<CanvasGroup>() is { Enabled: true } group)
            scope.Alpha *= group.Alpha;

        var mask = node.GetComponent<ShapeMask>() is { Enabled: true } shapeMask ? shapeMask : null;
        // Added before the clip is narrowed below, so a RectClip confines the children but not the
        // graphics on its own object.
        var shape = AddGraphics(node.SceneObject, scope, isShown: mask?.ShowGraphic != false);
        if (node.GetComponent<RectClip>() is { Enabled: true } clip)
            scope.Clip = scope.Clip.Intersect(ExtentOf(clip.Layout.Rect, scope.ToRoot));

        // A shape mask without a usable graphic confines nothing, and its children are drawn as
        // usual.
        if (mask is not null && shape is not null)
            VisitChildrenInside(shape, node, scope);
        else
            VisitChildren(node, scope);
    }

    private void VisitChildren(Transform node, in Scope scope)
    {
        for (var i = 0; i < node.ChildCount; i++)
        {
            if (node.GetChild(i) is { SceneObject.IsActive: true } child)
                Visit(child, scope);
        }
    }

    private void VisitChildrenInside(Graphic shape, Transform node, in Scope scope)
    {
        // White in place of the graphic's tint, so a faded graphic still gives the whole shape.
        if (!Add(shape, scope, Color.White, MaskStep.Push))
        {
            // With no visible shape nothing inside can show, but the children are still visited,
            // to be numbered and refreshed.
            VisitChildren(node, scope with { Clip = Extent.Nothing });
            return;
        }

        VisitChildren(node, scope with { MaskDepth = scope.MaskDepth + 1 });
        // Uses the same scope as the push, so both steps carry the outer mask depth while the
        // children between them have one more.
        Add(shape, scope, Color.White, MaskStep.Pop);
    }

    /// <summary>Returns the object's first enabled graphic.</summary>
    private Graphic? AddGraphics(SceneObject element, in Scope scope, bool isShown)
    {
        Graphic? first = null;
        for (var i = 0; i < element.Components.Length; i++)
        {
            if (element.Components[i] is not Graphic { IsActiveAndEnabled: true } graphic)
                continue;

            // Hidden and fully transparent graphics take a number too.
            graphic.TakePlace(this, nextDepth++);
            scope.Canvas.AddGraphic(graphic);
            try
            {
                // Builds what Add reads, so it comes first. If it throws, the error is logged, the
                // graphic is not returned as a mask's shape, and the walk goes on.
                graphic.Refresh(pixelsPerUnit);
                var tint = graphic.Tint.WithAlpha(graphic.Tint.a * scope.Alpha);
                if (isShown && tint.a > 0)
                    Add(graphic, scope, tint, MaskStep.None);
                first ??= graphic;
            }
            catch (Exception error)
            {
                EngineConsole.Exception(error);
            }
        }

        return first;
    }

    private bool Add(Graphic graphic, in Scope scope, Color tint, MaskStep step)
    {
        var state = new BatchState(scope.SortingCanvas, graphic.Material, graphic.MainTexture, scope.Clip, scope.MaskDepth, step);
        return batches.Add(graphic.Mesh, graphic.SnapsToPixels ? SnapToPixels(scope.ToRoot) : scope.ToRoot, tint, state);
    }

    private Matrix4x4 SnapToPixels(in Matrix4x4 toRoot)
    {
        // The screen's pixels are counted from the root's corner; its pivot may well be in the middle of one.
        var corner = root.Layout.Rect.Min;
        // With 2 pixels to the unit and the corner at 0.25, a position of 3.4 is 6.3 pixels away,
        // rounds to 6 and becomes 3.25.
        return toRoot with { M41 = Snap(toRoot.M41, corner.x), M42 = Snap(toRoot.M42, corner.y) };

        float Snap(float position, float origin) => origin + MathF.Round((position - origin) * pixelsPerUnit) / pixelsPerUnit;
    }

    private static Extent ExtentOf(Rect rect, in Matrix4x4 toRoot)
    {
        var extent = Extent.Nothing;
        // All four corners are needed because the node may be turned. The result is the upright
        // box around them, so a 10 by 10 square turned by 45 degrees clips to about 14.1 by 14.1.
        ReadOnlySpan<Vector3> corners = [rect.Min, new(rect.x, rect.Max.y, 0), rect.Max, new(rect.Max.x, rect.y, 0)];
        foreach (var corner in corners)
            extent = extent.With(System.Numerics.Vector3.Transform(corner, toRoot));
        return extent;
    }

    /// <summary>What an element inherits from those above it.</summary>
    private record struct Scope(Canvas Canvas, Canvas SortingCanvas, Matrix4x4 ToRoot, float Alpha)
    {
        public Extent Clip { get; set; } = Extent.Everything;

        public int MaskDepth { get; set; }
    }
}
