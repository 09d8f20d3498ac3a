using System.Runtime.InteropServices;
using Vendrask.Engine;
using Vendrask.Engine.UI;

public static partial class UITools
{
    /// <summary>A shared list for one user at a time. Reading the property empties it.</summary>
    public static List<GraphicVertex> Verts
    {
        get
        {
            field.Clear();
            return field;
        }
    } = [];

    /// <summary>
    /// Appends a copy of the range, then turns the range itself into the shadow, so that the shadow is drawn first.
    /// </summary>
    public static void ApplyShadowZeroAlloc(
        bool useGraphicAlpha, List<GraphicVertex> verts, Color32 color, int start, int end, float x, float y)
    {
        verts.EnsureCapacity(verts.Count + end - start);
        for (var i = start; i < end; i++)
        {
            verts.Add(verts[i]);
            ref var shadow = ref CollectionsMarshal.AsSpan(verts)[i];
            shadow.position += new Vector3(x, y, 0);
            shadow.color = useGraphicAlpha ? color with { a = (byte)(color.a * shadow.color.a / 255) } : color;
        }
    }
}
