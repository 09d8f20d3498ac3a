namespace Vendrask.Engine;

/// <summary>What a draw call does to the stack of shape masks. A mask is the part of a mesh that isn't transparent.</summary>
public enum MaskStep
{
    None,

    /// <summary>Opens a mask and draws no colour.</summary>
    Push,

    /// <summary>Closes the mask that the same mesh opened at the same depth, and draws no colour.</summary>
    Pop,

    /// <summary>Closes it and draws the mesh as well, each pixel once however often the mesh covers it.</summary>
    DrawAndPop,
}
