namespace Vendrask.Engine;

/// <summary>A half-line whose direction has length 1.</summary>
public record struct Ray
{
    public Vector3 origin;
    public Vector3 direction;

    public Ray(Vector3 origin, Vector3 direction) => (this.origin, this.direction) = (origin, direction.Normalized);

    public readonly Vector3 At(float distance) => origin + direction * distance;

    /// <summary>Finds how far along the ray a plane lies; false when it is parallel or behind the origin.</summary>
    public readonly bool HitsPlane(Vector3 pointOnPlane, Vector3 normal, out float distance)
    {
        var slope = Vector3.Dot(direction, normal);
        distance = MathF.Abs(slope) < Maths.Epsilon ? -1 : Vector3.Dot(pointOnPlane - origin, normal) / slope;
        return distance >= 0;
    }
}
