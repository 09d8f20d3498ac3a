using Vendrask.Engine;
using Vendrask.Engine.Animation;

namespace BF;

/// <summary>Changes a list's items by how near they are to the centre of the viewport.</summary>
[Serializable]
public class EffectConfig
{
    public EffectType type;
    public float startValue;
    public float endValue;
    public Curve curve = Curve.EaseInOut();

    /// <summary>The value for a weight, which is 1 at the centre of the viewport and 0.5 at its edges.</summary>
    public float GetValue(float v) => Maths.Lerp(startValue, endValue, Maths.Clamp01(curve.Evaluate(v)));

    internal void Apply(Transform item, float weight)
    {
        var value = GetValue(weight);
        var angles = item.LocalEulerAngles;
        var child = item.ChildCount > 0 ? item.GetChild(0) : null;
        switch (type)
        {
            case EffectType.Scale: child?.LocalScale = new Vector3(value, value, value); break;
            case EffectType.RotX: item.LocalEulerAngles = angles with { x = value }; break;
            case EffectType.RotY: item.LocalEulerAngles = angles with { y = value }; break;
            case EffectType.RotZ: item.LocalEulerAngles = angles with { z = value }; break;
            case EffectType.PosX: child?.LocalPosition = new Vector3(value, 0, 0); break;
            case EffectType.PosY: child?.LocalPosition = new Vector3(0, value, 0); break;
            case EffectType.PosZ: child?.LocalPosition = new Vector3(0, 0, value); break;
        }
    }
}
