namespace Vendrask.Engine;

/// <summary>One sound on its way to the card. Disposing of it drops whatever has not been played.</summary>
public interface ISoundStream : IDisposable
{
    /// <summary>The samples, of all channels together, that are still to be played.</summary>
    int Queued { get; }

    /// <summary>From 0 to 1. It applies to samples already queued as well.</summary>
    float Gain { set; }

    void Enqueue(ReadOnlySpan<short> samples);
}
