/*
 * Drives a SoundMgr through an engine that the tests step by hand, and judges it by the audio
 * sources under its listener: which ones play, with what clip, volume and mute. The constructor
 * puts the manager into App and hands its Update to the frame manager, so sounds progress when a
 * test steps or runs the engine. Clips load asynchronously, so a test asks for a sound, calls
 * AwaitClip and then looks at Playing.
 */
using BF;
using Vendrask.Engine.UI;

namespace Vendrask.Framework.Tests.UI;

public sealed class SoundMgrTests : UITest
{
    private const string Tune = "tune.wav";
    private const string Chime = "chime0.wav"; // 1.9 seconds
    private const string Pop = "pop.wav"; // 0.25 seconds

    private readonly SoundMgr sound = new();

    public SoundMgrTests()
    {
        App.my!.soundMgr = sound;
        App.my.frameMgr!.AddUpdate(() =>
        {
            sound.Update();
            return true;
        });
    }

    private IEnumerable<AudioSource> Sources => sound.listener!.GetComponentsInChildren<AudioSource>();

    private IEnumerable<AudioSource> Playing => Sources.Where(source => source.IsPlaying);

    [Fact]
    public void MusicFollowsTheSettingsIgnoresARepeatAndAlternatesWithTheLast()
    {
        var starts = 0;
        (sound.musicVoume, sound.isMusicEnable) = (0.3f, false);
        // Music requested while music is disabled still starts, but muted, and at the requested
        // 0.5 instead of the 0.3 of the settings.
        sound.PlayBackage(Tune, 0.5f, () => starts++);
        AwaitClip(Tune);
        // The repeat names the tune that is already playing, so neither its volume of 1 nor its
        // callback takes effect: starts stays at 1.
        sound.PlayBackage(Tune, 1, () => starts++);
        var music = Assert.Single(Playing);
        Assert.Equal((1, 0.5f, true), (starts, music.Volume, music.Mute));

        sound.isMusicEnable = true;
        sound.OnMusicSetChange();
        Assert.Equal((0.3f, false), (music.Volume, music.Mute));

        sound.PlayBattle(Pop);
        AwaitClip(Pop);
        // The clip lasts 0.25 seconds, so music that still plays after a whole second must be
        // looping.
        Engine.RunFor(1);
        Assert.Equal((true, "pop", 0.3f), (music.IsPlaying, music.Clip!.Name, music.Volume));

        // Going back swaps the two names: the tune plays again and lastbackage now holds the
        // battle music.
        sound.PlayLastBackage();
        AwaitClip(Tune);
        Assert.Equal(("tune", Pop), (Assert.Single(Playing).Clip!.Name, sound.lastbackage));
    }

    [Fact]
    public void WhatIsStoppedWhileItLoadsNeverStarts()
    {
        sound.PlayBackage(Tune, 0, () => Assert.Fail("The music started."));
        // An empty name stops the music, here while its clip is still loading. The next line does
        // the same for a one-shot, whose id is valid before the clip arrives.
        sound.PlayBackage("");
        sound.Stop(sound.Play(Chime));

        // Both loads must finish before the check, or silence would prove nothing.
        AwaitClip(Tune);
        AwaitClip(Chime);

        Assert.Empty(Playing);
        Assert.Empty(Logs.Failures.Concat(Engine.Errors));
    }

    [Fact]
    public void OneShotsOverlapStopByIdAndShareTheirSourcesWithLaterSounds()
    {
        // The empty name returns 0 without using up an id, so the first real sound still gets 0
        // and the second gets 1.
        Assert.Equal((0, 0, 1), (sound.Play(""), sound.Play(Chime, 0.2f), sound.Play(Chime, 0.7f)));
        AwaitClip(Chime);
        sound.Stop(0);
        Assert.Equal(0.7f, Assert.Single(Playing).Volume);

        // Two seconds outlast the 1.9 of the clip, which frees both sources for the clicks below.
        Engine.RunFor(2);
        sound.uiClickVoume = 0.4f;
        sound.PlayUIOnceSound(Chime);
        sound.PlayUIOnceSound(Chime);
        sound.isUIClickSound = false;
        sound.PlayUIOnceSound(Chime);
        // Id 1 belongs to a sound that has ended. Stopping it must not silence a click that now
        // uses its source, so two clicks remain; the third was switched off.
        sound.Stop(1);

        Assert.Equal([0.4f, 0.4f], Playing.Select(source => source.Volume));
        Assert.Equal(2, Sources.Count());
    }

    [Fact]
    public void ALoopStartsAtFullVolumeOnAUsedSourceAndKeepsTheCallersOwn()
    {
        // Leaves behind a finished source with a volume of 0.1, which the next loop must raise to
        // 1.
        sound.Play(Pop, 0.1f);
        AwaitClip(Pop);
        Engine.RunFor(0.5);

        var reused = sound.PlayLoop(Pop);
        var quiet = sound.PlayLoop(Chime);
        // Set before the clip has arrived, so the arrival must not overwrite it.
        quiet.Volume = 0.5f;
        AwaitClip(Chime);
        Engine.RunFor(3);

        Assert.Equal([(reused, 1), (quiet, 0.5f)], Sources.Select(source => (source, source.Volume)));
        Assert.Equal(2, Playing.Count());
    }

    [Fact]
    public void ATimedLoopEndsOnTimeButSparesASoundThatHasTakenItsSource()
    {
        sound.PlayLoop(Pop, seconds: 2);
        AwaitClip(Pop);
        // AwaitClip lets no time pass, so 1.9 seconds is just before the end of the loop and
        // another 0.2 is just after it.
        Engine.RunFor(1.9);
        var source = Assert.Single(Playing);
        Engine.RunFor(0.2);
        Assert.Empty(Playing);

        sound.PlayLoop(Pop, seconds: 1);
        // Frees the source by hand while its one-second limit is still pending. The untimed loop
        // then takes the same source, and the old limit, which falls within the two seconds run
        // below, must leave it playing.
        source.Stop();
        Engine.Step();
        Assert.Same(source, sound.PlayLoop(Pop));
        Engine.RunFor(2);
        Assert.True(source.IsPlaying);
    }

    [Fact]
    public void AnUnknownNameIsLoggedAndTiesUpNoSource()
    {
        // Each failed request has to give its source back; otherwise three rounds would leave more
        // than the single disabled source expected below.
        for (var i = 0; i < 3; i++)
        {
            sound.Play("nothing");
            Engine.Step(3);
        }

        Assert.Contains(Logs.Failures, text => text.Contains("nothing"));
        Assert.False(Assert.Single(Sources).Enabled);
    }

    [Fact]
    public void ClipsThatArriveAfterTheManagerIsGoneAreDropped()
    {
        // Leaves a request of each kind pending, so that every callback runs into the destroyed
        // manager.
        sound.PlayBackage(Pop);
        sound.PlayUIOnceSound(Pop);
        sound.Play(Pop);
        sound.PlayLoop(Pop);
        sound.PlayLoop(Pop, seconds: 1);

        sound.Destroy();
        AwaitClip(Pop);

        // A late clip must not bring the listener object back either.
        Assert.Null(SceneObject.Find("AudioListener"));
        Assert.Empty(Logs.Failures.Concat(Engine.Errors));
    }

    [Fact]
    public void APanelPlaysItsOpeningSound()
    {
        Show("Probe", panel => panel.openPanelSound = Chime);
        AwaitClip(Chime);

        Assert.Equal("chime0", Assert.Single(Playing).Clip!.Name);
    }

    [Fact]
    public void AControlPlaysItsOwnClickSoundWhileItCanBeUsed()
    {
        var panel = Show("Probe");
        var button = panel.Content.With<Button>(button => button.Interactable = false);
        panel.Content.With<OnClickSound>(click => click.soundName = Pop);

        // The button is not interactable yet, so this click must stay silent; a sound from it
        // would break the Single check below.
        Engine.Click(panel.Content);
        button.Interactable = true;
        Engine.Click(panel.Content);
        // Closes the panel while the clip may still be loading; the click sound plays although its
        // panel is no longer visible.
        Engine.Click(panel.closeButton!);
        AwaitClip(Pop);

        Assert.Equal("pop", Assert.Single(Playing).Clip!.Name);
        Assert.False(panel.isVisible);
    }

    private void AwaitClip(string name)
    {
        // Replaces the short name with the asset path, the key under which the request is looked
        // up.
        Assert.True(AutoAudioClip.GetAssetPath(ref name));
        // A missing request counts as finished. Steps of zero seconds let loading proceed without
        // using up any playing time, and the two further steps let the manager act on the loaded
        // clip.
        Engine.RunUntil(() => AssetManager.GetRequest(name) is null or { isDone: true }, secondsEach: 0);
        Engine.Step(2, secondsEach: 0);
    }
}
