/*
 * Carries one mesh corner; the constructor leaves normal at zero, to be set afterwards.
 */
namespace Vendrask.Engine;

public struct Vertex(Vector3 position, Color32 color, Vector2 uv)
{
    public Vector3 position = position;
    public Color32 color = color;
    public Vector2 uv = uv;

    /// <summary>Only lit materials need it.</summary>
    public Vector3 normal;
}
