namespace Vendrask.Engine;

/// <summary>Plays clips while it is enabled. Sound is not positional: a source is heard the same wherever it is.</summary>
public sealed class AudioSource : Script
{
    /// <summary>What <see cref="Play"/> plays. Changing it stops the clip that was playing.</summary>
    [Stored]
    public AudioClip? Clip
    {
        get;
        set
        {
            if (field != value)
                Mixer.Stop(this, includeOneShots: false);
            field = value;
        }
    }

    [Stored]
    public bool Loop { get; set; }

    /// <summary>From 0 to 1.</summary>
    [Stored]
    public float Volume { get; set => field = Maths.Clamp01(value); } = 1;

    [Stored]
    public bool Mute { get; set; }

    /// <summary>Whether the clip, or any one-shot, is still running.</summary>
    public bool IsPlaying => Mixer.IsPlaying(this);

    internal float Gain => Mute ? 0 : Volume;

    /// <summary>Plays a clip to its end with no source, so that it outlasts whatever made the sound.</summary>
    public static void PlayDetached(AudioClip clip, float volume) =>
        Mixer.Start(new Voice(clip, source: null, volume, isOneShot: true));

    /// <summary>Plays <see cref="Clip"/> from its start.</summary>
    public void Play()
    {
        Mixer.Stop(this, includeOneShots: false);
        Start(Clip, volume: 1, isOneShot: false);
    }

    /// <summary>Plays a clip once, over whatever else the source plays.</summary>
    public void PlayOnce(AudioClip? clip, float volume = 1) => Start(clip, volume, isOneShot: true);

    public void Stop() => Mixer.Stop(this, includeOneShots: true);

    protected override void OnDisable() => Stop();

    private void Start(AudioClip? clip, float volume, bool isOneShot)
    {
        if (IsActiveAndEnabled && clip.Exists())
            Mixer.Start(new Voice(clip, this, volume, isOneShot));
    }
}
