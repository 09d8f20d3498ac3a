namespace Vendrask.Engine;

/// <summary>
/// One playing of a clip. The clock says when it is over, so it behaves the same with and without a sound card.
/// </summary>
internal sealed class Voice(AudioClip clip, AudioSource? source, float volume, bool isOneShot)
{
    /// <summary>How far the card is fed ahead: a frame that takes longer than this is heard as a gap.</summary>
    private const double LeadSeconds = 1;

    /// <summary>The card starts a little after the clock, and is given this long to play the end.</summary>
    private const double TailSeconds = 0.5;

    private ISoundStream? stream;
    private double? endTime;
    private int fed;

    public AudioSource? Source => source;

    public bool IsOneShot => isOneShot;

    public bool IsPlaying { get; private set; } = true;

    private bool Loops => !isOneShot && source is { Loop: true };

    /// <summary>Keeps the card fed. False once the voice has nothing more to do.</summary>
    public bool Update()
    {
        if (!clip.Exists())
            return false;
        if (clip.Waveform is not { } wave)
            return true;
        if (wave.Samples.Length == 0)
            return false;

        var now = Time.Clock.Elapsed.TotalSeconds;
        if (endTime is not { } end)
        {
            end = now + wave.Seconds;
            stream = EngineLoop.Setup.Sound?.Open(wave.SampleRate, wave.Channels);
        }

        if (Loops && IsPlaying && now >= end)
            end += (Math.Floor((now - end) / wave.Seconds) + 1) * wave.Seconds;
        endTime = end;
        IsPlaying = now < end;

        if (stream is null)
            return IsPlaying;

        stream.Gain = volume * (source?.Gain ?? 1);
        Feed(stream, wave);
        return now < end + TailSeconds;
    }

    public void Close() => stream?.Dispose();

    private void Feed(ISoundStream card, Waveform wave)
    {
        var wanted = (int)(LeadSeconds * wave.SampleRate) * wave.Channels - card.Queued;
        wanted -= wanted % wave.Channels;
        while (wanted > 0 && (fed < wave.Samples.Length || (Loops && IsPlaying)))
        {
            fed %= wave.Samples.Length;
            var count = Math.Min(wanted, wave.Samples.Length - fed);
            card.Enqueue(wave.Samples.AsSpan(fed, count));
            fed += count;
            wanted -= count;
        }
    }
}
