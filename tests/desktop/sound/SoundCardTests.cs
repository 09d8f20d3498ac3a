/*
 * Plays a clip through a real sound card object whose SDL driver writes to a file, then reads the
 * samples back to check their level. The clip holds one constant value, so the volume can be read
 * straight from the recording.
 */
using System.Runtime.InteropServices;
using static SDL.SDL3;

namespace Vendrask.Desktop.Tests.Sound;

public sealed class SoundCardTests
{
    private const int SampleRate = 44100;

    [Fact]
    public void AClipIsReallyPlayedAtItsSourcesVolume()
    {
        using var folder = new TempFolder();
        var recording = folder["played.raw"];
        // The hints must be set before the card is opened, as SDL chooses its driver then.
        SDL_SetHintWithPriority(SDL_HINT_AUDIO_DRIVER, "disk", SDL.SDL_HintPriority.SDL_HINT_OVERRIDE);
        SDL_SetHint(SDL_HINT_AUDIO_DISK_OUTPUT_FILE, recording);
        SDL_SetHint(SDL_HINT_AUDIO_FORMAT, "S16");
        using var card = SoundCard.TryOpen();
        Assert.NotNull(card);
        using var engine = new TestEngine(setup => setup with { Sound = card });

        var source = new SceneObject("Speaker").AddComponent<AudioSource>();
        (source.Clip, source.Volume) = (AudioClip.Decode("Hum", SteadyWav(level: 16000, samples: SampleRate / 5)), 0.5f);
        source.Play();

        // 16000 at volume 0.5 gives 8000. The clip has 8820 samples, and more than 4410 near that
        // level must arrive.
        engine.RunUntil(() => Played(recording).Count(sample => sample is > 7900 and < 8100) > SampleRate / 10, secondsEach: 0);
        Assert.InRange(Played(recording).Max(), 7900, 10000);
    }

    private static short[] Played(string recording)
    {
        // The card still has the file open for writing, so the reader must share it. An odd last
        // byte is dropped by the division.
        using var file = new FileStream(recording, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        var samples = new short[file.Length / sizeof(short)];
        file.ReadExactly(MemoryMarshal.AsBytes(samples.AsSpan()));
        return samples;
    }

    private static byte[] SteadyWav(short level, int samples)
    {
        // Each number packs two 16-bit fields, the low half first: format 1 with one channel, then
        // 2 bytes a sample with 16 bits.
        const int monoPcm = 0x0001_0001, twoBytesOf16Bits = 0x0010_0002;
        return
        [
            .. "RIFF"u8, .. Numbers(36 + 2 * samples), .. "WAVE"u8,
            .. "fmt "u8, .. Numbers(16, monoPcm, SampleRate, 2 * SampleRate, twoBytesOf16Bits),
            .. "data"u8, .. Numbers(2 * samples), .. Enumerable.Repeat(level, samples).SelectMany(BitConverter.GetBytes),
        ];

        static IEnumerable<byte> Numbers(params int[] values) => values.SelectMany(BitConverter.GetBytes);
    }
}
