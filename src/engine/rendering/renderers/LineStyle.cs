namespace Vendrask.Engine;

/// <summary>The look of a line, and the geometry that gives it. Its pieces overlap at the corners.</summary>
internal readonly record struct LineStyle(float Width, Color StartColor, Color EndColor, int CornerVertices, int CapVertices)
{
    /// <summary>Adds a ribbon through the points that is flat in x and y.</summary>
    public void AddTo(Mesh mesh, ReadOnlySpan<Vector3> points)
    {
        var length = 0f;
        for (var i = 1; i < points.Length; i++)
            length += (points[i] - points[i - 1]).Length;

        var travelled = 0f;
        (Station At, float Heading)? previous = null;
        for (var i = 1; i < points.Length; i++)
        {
            var step = points[i] - points[i - 1];
            if (step.Length == 0)
                continue;

            var heading = MathF.Atan2(step.y, step.x);
            var from = new Station(points[i - 1], travelled / length);
            var to = new Station(points[i], (travelled += step.Length) / length);
            if (previous is { } before)
                AddCorner(mesh, from, before.Heading, heading);
            else
                AddCap(mesh, from, heading + MathF.PI);

            var (left, right) = (heading + MathF.PI / 2, heading - MathF.PI / 2);
            mesh.AddPolygon(Rim(from, right, 0), Rim(from, left, 1), Rim(to, left, 1), Rim(to, right, 0));
            previous = (to, heading);
        }

        if (previous is { } end)
            AddCap(mesh, end.At, end.Heading);
    }

    private void AddCorner(Mesh mesh, Station at, float headingIn, float headingOut)
    {
        var turn = MathF.IEEERemainder(headingOut - headingIn, MathF.Tau);
        AddFan(mesh, at, headingIn - MathF.CopySign(MathF.PI / 2, turn), turn, CornerVertices);
    }

    private void AddCap(Mesh mesh, Station at, float outward)
    {
        if (CapVertices > 0)
            AddFan(mesh, at, outward - MathF.PI / 2, MathF.PI, CapVertices);
    }

    private void AddFan(Mesh mesh, Station at, float start, float sweep, int extraVertices)
    {
        var steps = Math.Clamp(extraVertices, 0, 90) + 1;
        Span<Vertex> fan = stackalloc Vertex[steps + 2];
        for (var i = 0; i <= steps; i++)
            fan[i + 1] = Rim(at, start + sweep * i / steps, 0);

        // Reaching a little past the centre hides the hairline cracks that a vertex in the middle of an edge leaves.
        fan[0] = Rim(at, start + sweep / 2 + MathF.PI, 0.5f, reach: 0.05f);
        mesh.AddPolygon(fan);
    }

    private Vertex Rim(Station at, float angle, float across, float reach = 1) => new(
        at.Position + new Vector3(MathF.Cos(angle), MathF.Sin(angle), 0) * (reach * Width / 2),
        Color.Lerp(StartColor, EndColor, at.Along),
        new Vector2(at.Along, across));

    /// <summary>A point of the line, and the fraction of its length that lies before it.</summary>
    private readonly record struct Station(Vector3 Position, float Along);
}
