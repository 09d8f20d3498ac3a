using Vendrask.Engine;
using Vendrask.Engine.Animation;

namespace BF;

/// <summary>Plays the music, clicks, one-shots and loops, all by short name. Each starts once its clip has loaded.</summary>
public partial class SoundMgr
{
    public bool isUIClickSound = true;
    public float uiClickVoume = 1;

    /// <summary>Call <see cref="OnMusicSetChange"/> after changing this or <see cref="musicVoume"/>.</summary>
    public bool isMusicEnable = true;

    public float musicVoume = 1;

    /// <summary>A tween of the music's volume that the logic has started. New music ends it.</summary>
    public Tween? backage_fade;

    private readonly SceneObject go = new("AudioListener");

    /// <summary>The sources of clicks and loops, which go back to the pool when they fall silent.</summary>
    private readonly LinkedList<AudioSource> Sources = [];

    private readonly Queue<AudioSource> Pools = [];

    public SoundMgr()
    {
        listener = go.AddComponent<AudioListener>();
        go.KeepAcrossScenes();
    }

    public AudioListener? listener { get; private set; }

    /// <summary>The music's source, made on first use.</summary>
    public AudioSource? backage { get; private set; }

    public string? curbackage { get; private set; }

    public string? lastbackage { get; private set; }

    public static string GetObjectName(EngineObject? obj) => obj.Exists() ? obj.Name : "null";

    /// <summary>Loops music, unless it is the current piece. An empty name is silence; volume 0 means the setting.</summary>
    public void PlayBackage(string? name, float volume = 0, Action? onEnd = null)
    {
        if (name == curbackage)
            return;

        (lastbackage, curbackage) = (curbackage, name);
        if (string.IsNullOrEmpty(name))
        {
            backage?.Enabled = false;
            return;
        }

        backage ??= NewSource();
        Log.Debug("begin load sound PlayBackage:{0} name:{1}", backage.GetHashCode(), name);
        AutoAudioClip.Set(backage, name, (_, clip) =>
        {
            if (name == curbackage)
                StartMusic(clip, volume, onEnd);
        });
    }

    public void PlayBattle(string? name) => PlayBackage(name);

    /// <summary>Does nothing; <see cref="PlayLastBackage"/> goes back to the earlier music.</summary>
    public void EndBattle()
    {
    }

    public void PlayLastBackage() => PlayBackage(lastbackage);

    public void OnMusicSetChange()
    {
        if (!backage.Exists() || !backage.Enabled)
        {
            Log.Debug("sound backage OnMusicSetChange backage == null || !backage.enabled");
            return;
        }

        (backage.Mute, backage.Volume) = (!isMusicEnable, musicVoume);
        Log.Debug("sound backage:{0} OnMusicSetChange mute:{1} volume:{2} clip:{3}",
            backage.GetHashCode(), backage.Mute, backage.Volume, GetObjectName(backage.Clip));
    }

    /// <summary>Takes an idle source at full volume. A listed one is taken back by itself once it is silent.</summary>
    public AudioSource GetOrCreate(bool listed)
    {
        var source = Pools.TryDequeue(out var idle) && idle.Exists() ? idle : NewSource();
        source.Volume = 1;
        if (listed)
            Sources.AddLast(source);
        return source;
    }

    /// <summary>Takes back the sources that have fallen silent.</summary>
    public void Update()
    {
        for (var node = Sources.First; node is not null;)
        {
            var next = node.Next;
            if (!node.Value.IsPlaying)
            {
                Sources.Remove(node);
                Recycle(node.Value);
            }

            node = next;
        }

        foreach (var (id, playing) in playings)
        {
            if (playing.audio is { IsPlaying: false })
                Stop(id);
        }
    }

    /// <summary>Does nothing: the sources end with the application.</summary>
    public void Release()
    {
    }

    public void Destroy()
    {
        go.Destroy();
        listener = null;
    }

    private AudioSource NewSource() => UITools.AddChild<AudioSource>(go);

    private void Recycle(AudioSource source)
    {
        source.Enabled = false;
        Pools.Enqueue(source);
    }

    private void StartMusic(AudioClip? clip, float volume, Action? onEnd)
    {
        if (!backage.Exists())
        {
            Log.Error("end load sound backage == null");
            return;
        }

        backage_fade?.Kill();
        backage_fade = null;
        (backage.Mute, backage.Volume) = (!isMusicEnable, volume == 0 ? musicVoume : volume);
        Start(backage, clip, loop: true);
        Log.Debug("end load sound backage:{0} play:{1} backage.clip:{2}",
            backage.GetHashCode(), GetObjectName(clip), GetObjectName(backage.Clip));
        onEnd?.Invoke();
    }
}
