namespace Vendrask.Engine;

/// <summary>How the device reaches the network.</summary>
public enum NetworkKind
{
    None,
    Carrier,
    Local,
}
