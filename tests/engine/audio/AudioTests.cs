/*
 * Checks how an AudioSource plays with and without a sound card. Without one the engine's clock
 * decides when a clip ends; otherwise Card stands in and records what it is sent. Play needs a
 * TestEngine to exist first, and gives a clip of half a second.
 */
namespace Vendrask.Engine.Tests.Devices;

public sealed class AudioTests
{
    private const int SampleRate = 100;

    /// <summary>
    /// The values rise from 0 to 49, so a gap or a repeat at the seam of a loop would show.
    /// </summary>
    private static readonly short[] HalfSecond = [.. Enumerable.Range(0, SampleRate / 2).Select(i => (short)i)];

    [Fact]
    public void WithoutASoundCardTheClockEndsAClipButNotALoop()
    {
        using var engine = new TestEngine();
        var (once, looping) = (Play(loop: false), Play(loop: true));

        engine.RunFor(0.4);
        Assert.True(once.IsPlaying);
        engine.RunFor(1);
        Assert.False(once.IsPlaying);
        Assert.True(looping.IsPlaying);

        looping.Enabled = false;
        Assert.False(looping.IsPlaying);
    }

    [Fact]
    public void ALoopReachesTheCardWithoutASeamAndFollowsTheVolume()
    {
        var card = new Card();
        using var engine = new TestEngine(setup => setup with { Sound = card });
        var source = Play(loop: true);

        source.Volume = 0.25f;
        engine.Step();
        // One step must queue the clip twice in a row, with the samples unchanged and the volume
        // passed on as gain.
        Assert.Equal([.. HalfSecond, .. HalfSecond], card.Samples);
        Assert.Equal(0.25f, card.Gain);

        source.Mute = true;
        engine.Step();
        Assert.Equal(0, card.Gain);

        source.SceneObject.DestroyNow();
        Assert.True(card.IsClosed);
    }

    [Fact]
    public void AnMp3IsDecodedInTheBackgroundAndPlaysOnceItIsReady()
    {
        using var engine = new TestEngine();
        var source = new SceneObject().AddComponent<AudioSource>();

        // Forty silent mono frames of 1,152 samples at 44.1 kHz and 128 kbit/s.
        byte[] frame = [0xFF, 0xFB, 0x90, 0xC0, .. new byte[413]];
        var clip = AudioClip.Decode("silence", [.. Enumerable.Repeat(frame, 40).SelectMany(bytes => bytes)]);
        source.PlayOnce(clip);
        // Steps of no length keep the clock still, so waiting for the decoder can't use up the
        // clip.
        engine.RunUntil(() => clip.IsReady, secondsEach: 0);

        Assert.InRange(clip.Length, 1, 1.05);
        Assert.True(source.IsPlaying);
    }

    private static AudioSource Play(bool loop)
    {
        var source = new SceneObject().AddComponent<AudioSource>();
        source.Clip = AudioClip.Decode("ramp", WavFile.Of(HalfSecond, SampleRate));
        source.Loop = loop;
        source.Play();
        return source;
    }

    private sealed class Card : ISoundOutput, ISoundStream
    {
        /// <summary>
        /// Nothing is taken out, so Queued only grows.
        /// </summary>
        public List<short> Samples { get; } = [];
        public int Queued => Samples.Count;
        public float Gain { get; set; }
        public bool IsClosed { get; private set; }

        /// <summary>
        /// The card is its own stream, so the test can read what the source did to it.
        /// </summary>
        public ISoundStream Open(int sampleRate, int channels) => this;
        public void Enqueue(ReadOnlySpan<short> samples) => Samples.AddRange(samples);
        public void Dispose() => IsClosed = true;
    }
}
