namespace BF;

/// <summary>The frame rates that the application can be held to.</summary>
public enum RefreshRate
{
    RR_60 = 0,
    RR_30 = 1,
}
