using Vendrask.Engine;

namespace BF.SR;

/// <summary>Where a running animation started from, and how far it has come.</summary>
public class SmoothData : IFree
{
    public float x;
    public float y;
    public float z;
    public float w;
    public Color32 color;

    /// <summary>Seconds since the start.</summary>
    public float esc_timer;

    public void Free() => esc_timer = 0;
}
