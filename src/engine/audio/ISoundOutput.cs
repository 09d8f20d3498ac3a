namespace Vendrask.Engine;

/// <summary>The sound card. It mixes any number of streams.</summary>
public interface ISoundOutput
{
    /// <summary>Opens a stream of interleaved 16-bit samples; null when the card refuses it.</summary>
    ISoundStream? Open(int sampleRate, int channels);
}
