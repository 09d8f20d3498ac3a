namespace Vendrask.Engine.UI;

/// <summary>A vertex of a graphic. Canvases draw from its position, colour and first texture coordinate.</summary>
public struct GraphicVertex(Vector3 position, Color32 color, Vector2 uv)
{
    public Vector3 position = position;
    public Color32 color = color;
    public Vector2 uv0 = uv;
    public Vector2 uv1;
    public Vector2 uv2;
    public Vector2 uv3;
    public Vector3 normal;
    public Vector4 tangent;

    /// <summary>Writes a rectangle's corners: top left, top right, bottom right, bottom left.</summary>
    internal static void FillQuad(Span<GraphicVertex> quad, Rect area, Rect uv, Color32 color)
    {
        quad[0] = new GraphicVertex(new Vector3(area.x, area.Max.y, 0), color, new Vector2(uv.x, uv.Max.y));
        quad[1] = new GraphicVertex(area.Max, color, uv.Max);
        quad[2] = new GraphicVertex(new Vector3(area.Max.x, area.y, 0), color, new Vector2(uv.Max.x, uv.y));
        quad[3] = new GraphicVertex(area.Min, color, uv.Min);
    }
}
