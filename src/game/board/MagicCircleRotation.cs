/// <summary>Turns a magic circle.</summary>
public sealed class MagicCircleRotation : MarkerRotation;
