using Vendrask.Engine;

namespace Orvane;

/// <summary>
/// Lets the player burst the board's toys, which the scene also does by itself, and bring them back. A burst toy also comes
/// back by itself after a while, so that the scene's own bursts never empty the board.
/// </summary>
public sealed class ToyPlay : Script
{
    /// <summary>About a toy's radius.</summary>
    private const float Reach = 0.9f;

    public Camera view = null!;
    public Transform toys = null!;

    /// <summary>How long a burst toy stays away.</summary>
    public float returnSeconds = 6;

    private ToyBurstAnimation[] everyToy = [];
    private float[] goneFor = [];

    public void BurstAt(Vector2 screenPoint)
    {
        var ray = view.ScreenPointToRay(screenPoint);
        ray.HitsPlane(toys.Position, toys.Forward, out var distance);
        toys.GetComponentsInChildren<ToyBurstAnimation>()
            .Find(toy => Vector3.Distance(toy.Transform.Position, ray.At(distance)) <= Reach)
            ?.PlayBurst();
    }

    public void BringBack() => toys.GetComponentsInChildren<ToyBurstAnimation>(includeInactive: true).ForEach(BringBack);

    protected override void Start()
    {
        everyToy = [.. toys.GetComponentsInChildren<ToyBurstAnimation>(includeInactive: true)];
        goneFor = new float[everyToy.Length];
    }

    protected override void Update()
    {
        for (var i = 0; i < everyToy.Length; i++)
        {
            goneFor[i] = everyToy[i].SceneObject.IsActiveSelf ? 0 : goneFor[i] + Time.DeltaTime;
            if (goneFor[i] >= returnSeconds)
                BringBack(everyToy[i]);
        }
    }

    /// <summary>A toy's idle motion gives it its size back.</summary>
    private static void BringBack(ToyBurstAnimation toy)
    {
        toy.GetComponent<ToySlowRotation>()?.Enabled = true;
        toy.SceneObject.SetActive(true);
    }
}
