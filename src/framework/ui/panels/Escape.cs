namespace BF;

/// <summary>What a panel does with the back key.</summary>
public enum Escape : sbyte
{
    /// <summary>Takes the key and hides.</summary>
    Close = 0,

    /// <summary>Leaves the key to the next panel.</summary>
    ignore = 1,

    /// <summary>Takes the key and stays.</summary>
    intercept = 2,
}
