namespace Vendrask.Framework;

/// <summary>One level of a recursion through nested data. A stack overflow cannot be caught, so each must stop in time.</summary>
internal readonly ref struct Nesting
{
    /// <summary>How deep any reader or writer follows nested data.</summary>
    public const int Limit = 256;

    [ThreadStatic]
    private static int depth;

    /// <summary>Counts a level until disposal, for a recursion that cannot pass its depth along.</summary>
    /// <exception cref="InvalidDataException">The limit is reached.</exception>
    public static Nesting Enter()
    {
        if (depth >= Limit)
            throw new InvalidDataException($"The data is nested deeper than {Limit} levels, or contains itself.");
        depth++;
        return default;
    }

    public void Dispose() => depth--;
}
