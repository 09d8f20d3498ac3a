using Vendrask.Engine;

namespace BF;

public partial class SoundMgr
{
    private readonly Dictionary<int, PlayInfo> playings = [];
    private int auto_id;

    public void PlayUIOnceSound(string? name)
    {
        if (!isUIClickSound || string.IsNullOrEmpty(name))
            return;

        WhenLoaded(name, clip =>
        {
            var source = GetOrCreate(listed: true);
            source.Volume = uiClickVoume;
            return Logged(Start(source, clip, loop: false));
        });
    }

    /// <summary>Plays a sound once, and returns the id with which it can be stopped.</summary>
    public int Play(string? name, float volume = 1)
    {
        if (string.IsNullOrEmpty(name))
            return 0;

        var playing = new PlayInfo(auto_id++, name);
        playings[playing.id] = playing;
        WhenLoaded(name, clip =>
        {
            if (!playings.ContainsKey(playing.id))
                return null;

            playing.audio = GetOrCreate(listed: false);
            playing.audio.Volume = volume;
            return Start(playing.audio, clip, loop: false);
        });
        return playing.id;
    }

    public void Stop(int id)
    {
        if (playings.Remove(id, out var playing) && playing.audio is { } source)
            Recycle(source);
    }

    /// <summary>Loops a sound on the returned source until the caller stops that.</summary>
    public AudioSource PlayLoop(string name)
    {
        var source = GetOrCreate(listed: false);
        source.Enabled = false;
        AutoAudioClip.Set(source, name, (_, clip) =>
        {
            if (source.Exists())
                Sources.AddLast(Logged(Start(source, clip, loop: true)));
        });
        return source;
    }

    public void PlayLoop(string? name, float seconds)
    {
        if (string.IsNullOrEmpty(name))
            return;

        WhenLoaded(name, clip =>
        {
            var use = Sources.AddLast(Start(GetOrCreate(listed: false), clip, loop: true));
            App.Timers.Register(seconds, 1, () =>
            {
                // A loop that ended early has left the list, and its source may be playing something else.
                if (use.List is not null)
                    use.Value.Enabled = false;
            });
            return use.Value;
        });
    }

    private static AudioSource Start(AudioSource source, AudioClip? clip, bool loop)
    {
        (source.Enabled, source.Clip, source.Loop) = (true, clip, loop);
        source.Play();
        return source;
    }

    private static AudioSource Logged(AudioSource source)
    {
        Log.Debug("sound PlayOnceSound audio:{0} clip:{1}", source.GetHashCode(), GetObjectName(source.Clip));
        return source;
    }

    /// <summary>A clip that arrives after this manager was destroyed is dropped.</summary>
    private void WhenLoaded(string name, Func<AudioClip?, AudioSource?> play) =>
        AutoAudioClip.Set(name, clip => listener.Exists() ? play(clip) : null);

    private sealed record PlayInfo(int id, string name)
    {
        /// <summary>Null while the clip loads.</summary>
        public AudioSource? audio { get; set; }
    }
}
