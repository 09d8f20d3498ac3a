namespace Vendrask.Engine.Animation;

/// <summary>A point that a <see cref="Curve"/> passes through, with the slopes at which it arrives and leaves.</summary>
[Serializable]
public struct CurveKey(float time, float value, float inSlope = 0, float outSlope = 0)
{
    public float time = time;
    public float value = value;
    public float inSlope = inSlope;
    public float outSlope = outSlope;
}
