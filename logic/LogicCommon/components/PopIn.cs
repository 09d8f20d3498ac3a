using Vendrask.Engine;
using Vendrask.Engine.Animation;

namespace Orvane;

/// <summary>Lets its object grow into place each time it appears.</summary>
public sealed class PopIn : Script
{
    public float from = 0.88f;
    public float seconds = 0.4f;

    protected override void OnEnable()
    {
        Grow(0);
        Tween.Start(this, seconds, Grow).WithEasing(Easing.OutQuart);
    }

    private void Grow(float share) => Transform.LocalScale = Vector3.One * Maths.Lerp(from, 1, share);
}
