/*
 * Places transforms by assigning absolute values, so repeating a call with the same arguments
 * gives the same result. The single-axis setters read a vector, change a copy and assign it back
 * whole, while the pose setters funnel into one overload that writes position, rotation and scale
 * in turn.
 */
using Vendrask.Engine;

namespace BF;

public static partial class Utility
{
    /// <summary>
    /// The other axes keep their current values: (1, 2, 3) with x = 5 becomes (5, 2, 3).
    /// </summary>
    public static void SetLocalPositionX(Transform t, float x) => t.LocalPosition = t.LocalPosition with { x = x };

    public static void SetLocalPositionY(Transform t, float y) => t.LocalPosition = t.LocalPosition with { y = y };

    public static void SetLocalPositionZ(Transform t, float z) => t.LocalPosition = t.LocalPosition with { z = z };

    public static void SetLocalPositionXY(Transform t, float x, float y) =>
        t.LocalPosition = t.LocalPosition with { x = x, y = y };

    public static void SetPositionX(Transform t, float x) => t.Position = t.Position with { x = x };

    public static void SetPositionY(Transform t, float y) => t.Position = t.Position with { y = y };

    public static void SetPositionZ(Transform t, float z) => t.Position = t.Position with { z = z };

    /// <summary>
    /// Replaces the scale instead of multiplying it, so passing 2 twice leaves (2, 2, 2), not 4 on
    /// each axis.
    /// </summary>
    public static void SetLocalScale(Transform t, float scale) => t.LocalScale = Vector3.One * scale;

    /// <summary>Sets the local position and the local Euler angles, in degrees.</summary>
    public static void SetLocalPositionAndRotation(Transform t, Vector3 position, Vector3 rotation)
    {
        t.LocalPosition = position;
        t.LocalEulerAngles = rotation;
    }

    public static void SetLocal(Transform t, Vector3 position, Vector3 rotation, float scale) =>
        SetLocal(t, position, rotation, Vector3.One * scale);

    public static void SetLocal(Transform t, Vector3 position, Vector3 rotation, Vector3 scale)
    {
        SetLocalPositionAndRotation(t, position, rotation);
        t.LocalScale = scale;
    }

    /// <summary>Puts the transform at its parent's origin, unrotated and unscaled.</summary>
    public static void SetDefaultLocal(Transform t) => SetLocal(t, Vector3.Zero, Vector3.Zero, Vector3.One);

    /// <summary>Moves the transform to the origin of a new parent, unrotated and unscaled.</summary>
    public static void SetDefaultLocal(Transform t, Transform? parent)
    {
        // The parent must change first, because the zeroed local values that follow are relative
        // to it; a null parent detaches the transform.
        t.SetParent(parent, keepWorldPose: false);
        SetDefaultLocal(t);
    }
}
