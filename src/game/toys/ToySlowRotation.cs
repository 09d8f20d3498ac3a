/// <summary>Turns a toy slowly, at a speed and in a direction drawn when it starts.</summary>
public sealed class ToySlowRotation : Script
{
    /// <summary>In degrees a second.</summary>
    public float rotateSpeed = 10;

    private float rotateDir = 1;

    protected override void Start()
    {
        rotateDir = Spin.RandomDirection();
        rotateSpeed = RandomSource.Range(8f, 18f);
    }

    protected override void Update() => Spin.Step(Transform, rotateSpeed * rotateDir);
}
