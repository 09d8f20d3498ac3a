using Vendrask.Engine;

namespace BF;

/// <summary>One load of an engine bundle.</summary>
public interface IAB
{
    bool isDone { get; }

    /// <summary>Null before the end, and after a failure.</summary>
    Bundle? assetBundle { get; }

    /// <summary>Unloads the bundle with every object loaded from it.</summary>
    void Unload();

    /// <summary>Lets go of the file, if the loader holds one open.</summary>
    void TryCloseStream();
}
