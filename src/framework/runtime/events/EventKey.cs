namespace BF;

/// <summary>Builds the keys of the framework's own events, which share the key space with the logic's.</summary>
public struct EventKey
{
    private const int PanelEventShift = 36;

    public enum Type
    {
        EventPanel = 0,
    }

    /// <summary>
    /// The key of a panel event: the event from bit 36 up, the hash of the panel type's name in the low 32 bits.
    /// </summary>
    public static ulong Create(PanelEvent pe, string panelType) =>
        ((ulong)(uint)pe << PanelEventShift) | (uint)KVString.GetHashCode(panelType);
}
