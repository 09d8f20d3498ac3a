/// <summary>Lets a toy float, turn, squash and breathe, out of step with its neighbours.</summary>
public sealed class ToyIdleAnimation : Script
{
    public float floatAmplitudeY = 0.1f;
    public float floatSpeedY = 1.8f;
    public float rotateSpeed = 20;
    public bool randomRotateDirection = true;
    public float squashAmplitude = 0.12f;
    public float squashSpeed = 1.8f;
    public float breatheAmplitude = 0.04f;
    public float breatheSpeed = 2.5f;

    /// <summary>
    /// The pose at the start. Update works from it and not from the last frame's pose, so the waves
    /// don't add up, and other changes to the local position or scale are overwritten.
    /// </summary>
    private Vector3 basePos;
    private Vector3 baseScale;
    private float phaseY;
    private float rotateDir = 1;

    protected override void Start()
    {
        basePos = Transform.LocalPosition;
        baseScale = Transform.LocalScale;
        phaseY = RandomSource.Range(0, MathF.Tau);
        if (randomRotateDirection)
            rotateDir = Spin.RandomDirection();
    }

    protected override void Update()
    {
        Transform.LocalPosition = basePos + Vector3.Up * Wave(floatAmplitudeY, floatSpeedY);
        Spin.Step(Transform, rotateSpeed * rotateDir);

        var squash = Wave(squashAmplitude, squashSpeed);
        // The sides gain half of what the height loses: a squash of 0.12 gives sides of 1.06 and a
        // height of 0.88.
        var side = 1 + squash / 2;
        var breath = 1 + Wave(breatheAmplitude, breatheSpeed);
        Transform.LocalScale = baseScale * new Vector3(side, 1 - squash, side) * breath;
    }

    /// <summary>
    /// Swings between minus and plus the amplitude, once in Tau / speed. The one random phase
    /// shifts the float, squash and breath alike.
    /// </summary>
    private float Wave(float amplitude, float speed) => amplitude * MathF.Sin(Time.SceneTime * speed + phaseY);
}
