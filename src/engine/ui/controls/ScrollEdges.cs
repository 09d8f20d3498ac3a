namespace Vendrask.Engine.UI;

/// <summary>What a <see cref="ScrollArea"/> does at the ends of its content.</summary>
public enum ScrollEdges
{
    /// <summary>The content can be pulled past its ends, and springs back.</summary>
    Elastic,

    /// <summary>The content stops at its ends.</summary>
    Clamped,

    /// <summary>The content goes wherever it is moved.</summary>
    Free,
}
