/*
 * Evaluates a curve at the animator's time and writes the value to one property of the target,
 * which the animator has looked up from the path beforehand and passes in.
 */
using Vendrask.Engine.UI;

namespace Vendrask.Engine.Animation;

/// <summary>One property of one object over time.</summary>
[Serializable]
public sealed class AnimationTrack
{
    /// <summary>The object's path below the animator; empty for the animator's own object.</summary>
    public string Path = "";

    public AnimatedProperty Property;
    public Curve Curve = new();

    internal void Apply(Transform target, float time)
    {
        var value = Curve.Evaluate(time);
        switch (Property)
        {
            // The cases rely on the enum's order: positions come first, so the next case sees only
            // rotations. Subtracting a group's first member gives the axis, as RotationZ -
            // RotationX = 2 for z.
            case <= AnimatedProperty.PositionZ:
                target.LocalPosition = WithAxis(target.LocalPosition, Property - AnimatedProperty.PositionX, value);
                break;
            case <= AnimatedProperty.RotationZ:
                target.LocalEulerAngles = WithAxis(target.LocalEulerAngles, Property - AnimatedProperty.RotationX, value);
                break;
            case AnimatedProperty.Scale:
                target.LocalScale = new Vector3(value, value, value);
                break;
            case AnimatedProperty.Alpha:
                // Without a canvas group on the target, the value is dropped.
                target.GetComponent<CanvasGroup>()?.Alpha = value;
                break;
        }
    }

    private static Vector3 WithAxis(Vector3 vector, int axis, float value) => axis switch
    {
        0 => vector with { x = value },
        1 => vector with { y = value },
        _ => vector with { z = value },
    };
}
