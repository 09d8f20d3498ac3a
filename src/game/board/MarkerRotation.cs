/// <summary>Turns a flat marker in its own plane.</summary>
public abstract class MarkerRotation : Script
{
    /// <summary>In degrees a second.</summary>
    public float rotateSpeed = 30;

    protected override void Update() => Transform.RotateLocal(Vector3.Forward, rotateSpeed * Time.DeltaTime);
}
