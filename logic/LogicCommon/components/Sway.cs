using Vendrask.Engine;

namespace Orvane;

/// <summary>Rocks its object gently from side to side.</summary>
public sealed class Sway : Script
{
    public float degrees = 5;
    public float speed = 1.4f;

    protected override void Update() => Transform.LocalEulerAngles = new(0, 0, degrees * MathF.Sin(Time.SceneTime * speed));
}
