namespace Vendrask.Engine;

/// <summary>A sound that sources can play.</summary>
public sealed class AudioClip : EngineObject
{
    private volatile Waveform? waveform;

    private AudioClip(string name) => Name = name;

    /// <summary>False while the clip is being decoded. A source that plays it meanwhile starts once it is ready.</summary>
    public bool IsReady => waveform is not null;

    /// <summary>In seconds; 0 until the clip is ready.</summary>
    public float Length => (float)(waveform?.Seconds ?? 0);

    internal Waveform? Waveform => waveform;

    /// <summary>Reads a WAV file at once, or an MP3 file in the background. Any thread may call it.</summary>
    /// <exception cref="InvalidDataException">
    /// The WAV file is damaged. A damaged MP3 file is reported and plays as silence.
    /// </exception>
    public static AudioClip Decode(string name, byte[] file)
    {
        var clip = new AudioClip(name);
        if (Waveform.IsWav(file))
            clip.waveform = Waveform.FromWav(file);
        else
            ThreadPool.QueueUserWorkItem(_ => clip.DecodeMp3(file));
        return clip;
    }

    private void DecodeMp3(byte[] file)
    {
        var decoded = Waveform.Silence;
        EngineConsole.Guard(() => decoded = Waveform.FromMp3(file));
        waveform = decoded;
    }
}
