/// <summary>Turns a star target.</summary>
public sealed class StarTargetRotation : MarkerRotation;
