using System.Runtime.InteropServices;

namespace Vendrask.Engine;

/// <summary>Shows a line through points of its object's own space, as a ribbon that is flat in x and y.</summary>
public sealed class LineRenderer : Renderer
{
    [Stored]
    private List<Vector3> points = [];

    private Mesh? mesh;
    private LineStyle? builtStyle;

    public ReadOnlySpan<Vector3> Points => CollectionsMarshal.AsSpan(points);

    [Stored]
    public float Width { get; set; } = 1;

    [Stored]
    public Color StartColor { get; set; } = Color.White;

    [Stored]
    public Color EndColor { get; set; } = Color.White;

    /// <summary>How many vertices round off each corner. With none it is bevelled.</summary>
    [Stored]
    public int CornerVertices { get; set; }

    /// <summary>How many vertices round off each end. With none it is cut square.</summary>
    [Stored]
    public int CapVertices { get; set; }

    /// <summary>Makes room for a line that will grow, so that it allocates nothing on the way.</summary>
    public void Reserve(int pointCount)
    {
        points.EnsureCapacity(pointCount);
        var vertices = pointCount * (4 + Math.Max(CornerVertices, CapVertices) + 3);
        (mesh ??= new Mesh()).Reserve(vertices, 3 * vertices);
    }

    public void SetPoints(ReadOnlySpan<Vector3> newPoints)
    {
        points.Clear();
        points.AddRange(newPoints);
        builtStyle = null;
    }

    protected override void OnDestroy() => mesh?.DestroyNow();

    private protected override Mesh CurrentMesh()
    {
        mesh ??= new Mesh();
        var style = new LineStyle(Width, StartColor, EndColor, CornerVertices, CapVertices);
        if (style != builtStyle)
        {
            mesh.Clear();
            style.AddTo(mesh, Points);
            builtStyle = style;
        }

        return mesh;
    }

    private protected override void Submit(DrawList list, DrawCall call)
    {
        // Through its own mask, a translucent line is no darker where it bends or crosses itself.
        list.Add(call with { Mask = MaskStep.Push });
        list.Add(call with { Mask = MaskStep.DrawAndPop });
    }
}
