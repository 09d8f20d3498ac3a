using System.Diagnostics.CodeAnalysis;

namespace Vendrask.Engine;

public static class Presence
{
    /// <summary>False for a missing object and for a destroyed one.</summary>
    public static bool Exists([NotNullWhen(true)] this EngineObject? target) => target is { IsDestroyed: false };
}
