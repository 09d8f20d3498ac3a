using Vendrask.Engine;
using Vendrask.Engine.Animation;

namespace Orvane;

/// <summary>A dot of a figure. It breathes until it is touched, and then swells and turns gold.</summary>
public sealed class Dot : Script
{
    public SpriteRenderer bead = null!;
    public SceneObject glow = null!;
    public Color litColor = new(1, 0.75f, 0.15f);

    public bool IsLit { get; private set; }

    public void Light()
    {
        IsLit = true;
        bead.Color = litColor;
        glow.SetActive(true);
        Tween.Start(this, 0.45f, share => Scale(Maths.Lerp(2, 1.15f, share))).WithEasing(Easing.OutQuart);
    }

    protected override void Update()
    {
        // The place sets the phase, so a ripple runs across the figure.
        if (!IsLit)
            Scale(1 + 0.1f * MathF.Sin(3 * Time.SceneTime - Transform.LocalPosition.x));
    }

    private void Scale(float size) => Transform.LocalScale = Vector3.One * size;
}
