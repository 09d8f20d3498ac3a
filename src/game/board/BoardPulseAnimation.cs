/// <summary>Makes the glow of the object's material swell and fade.</summary>
public sealed class BoardPulseAnimation : Script
{
    private const string Emission = "_EmissionColor";

    public float pulseSpeed = 1.2f;
    public float minIntensity = 0.3f;
    public float maxIntensity = 1;

    private Material? mat;
    private Color baseEmission;

    protected override void Start()
    {
        mat = GetComponent<Renderer>()?.Material;
        // Start keeps the original glow, so each frame scales that colour and not the result of
        // the frame before.
        baseEmission = mat?.GetColor(Emission) ?? Color.Clear;
    }

    protected override void Update()
    {
        // The sine's -1 to 1 becomes 0 to 1: a sine of 0 gives 0.5, an intensity of 0.65 with the
        // default limits.
        var swell = (MathF.Sin(Time.SceneTime * pulseSpeed) + 1) / 2;
        mat?.SetColor(Emission, baseEmission * Maths.Lerp(minIntensity, maxIntensity, swell));
    }
}
