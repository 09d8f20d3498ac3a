namespace Vendrask.Engine;

/// <summary>Yielded by a routine to wait for some seconds of scene time. It can be kept and yielded again.</summary>
public sealed class Delay(float seconds)
{
    public float Seconds { get; } = seconds;
}
