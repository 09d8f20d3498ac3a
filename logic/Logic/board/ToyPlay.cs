using Vendrask.Engine;

namespace Orvane;

/// <summary>Lets the player burst the board's toys, which the scene also does by itself, and bring them back.</summary>
public sealed class ToyPlay : Script
{
    /// <summary>About a toy's radius.</summary>
    private const float Reach = 0.9f;

    public Camera view = null!;
    public Transform toys = null!;

    public void BurstAt(Vector2 screenPoint)
    {
        var ray = view.ScreenPointToRay(screenPoint);
        ray.HitsPlane(toys.Position, toys.Forward, out var distance);
        toys.GetComponentsInChildren<ToyBurstAnimation>()
            .Find(toy => Vector3.Distance(toy.Transform.Position, ray.At(distance)) <= Reach)
            ?.PlayBurst();
    }

    /// <summary>A toy's idle motion gives it its size back.</summary>
    public void BringBack()
    {
        foreach (var rotation in toys.GetComponentsInChildren<ToySlowRotation>(includeInactive: true))
        {
            rotation.Enabled = true;
            rotation.SceneObject.SetActive(true);
        }
    }
}
