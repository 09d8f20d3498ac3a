namespace Vendrask.Framework;

internal static class Nesting
{
    /// <summary>
    /// How deep any reader or writer follows nested data. A stack overflow cannot be caught, so each must stop.
    /// </summary>
    public const int Limit = 256;
}
