/*
 * Holds decoded samples and makes them from the bytes of a WAV or MP3 file. AudioClip asks IsWav
 * first, then calls FromWav or FromMp3. The WAV path finds its chunks with FindChunk and takes the
 * samples as they are, while the MP3 path decodes floating-point blocks and converts them.
 */
using System.Buffers.Binary;
using System.Runtime.InteropServices;
using NLayer;

namespace Vendrask.Engine;

/// <summary>Decoded sound: interleaved 16-bit samples.</summary>
internal sealed record Waveform(short[] Samples, int SampleRate, int Channels)
{
    /// <summary>
    /// Having no samples, it makes Voice.Update end the voice at once.
    /// </summary>
    public static readonly Waveform Silence = new([], 44100, 1);

    public double Seconds => (double)Samples.Length / Channels / SampleRate;

    public static bool IsWav(ReadOnlySpan<byte> file) =>
        file.Length >= 12 && file.StartsWith("RIFF"u8) && file[8..].StartsWith("WAVE"u8);

    public static Waveform FromWav(ReadOnlySpan<byte> file)
    {
        const int uncompressed = 1;

        var format = FindChunk(file, "fmt "u8);
        if (format.Length < 16 || UInt16At(format, 0) != uncompressed || UInt16At(format, 14) != 16)
            throw new InvalidDataException("Only 16-bit PCM WAV files can be played.");

        // A rate above int.MaxValue reads as negative here and is refused below.
        int channels = UInt16At(format, 2), sampleRate = BinaryPrimitives.ReadInt32LittleEndian(format[4..]);
        if (channels == 0 || sampleRate <= 0)
            throw new InvalidDataException("The WAV file has no channels or no sample rate.");

        var samples = MemoryMarshal.Cast<byte, short>(FindChunk(file, "data"u8));
        // Drops an unfinished last frame: with 2 channels, 7 samples become 6. Voice.Feed wraps at
        // the array's end, so a stray sample would swap the channels of a loop.
        return new(samples[..^(samples.Length % channels)].ToArray(), sampleRate, channels);
    }

    public static Waveform FromMp3(byte[] file)
    {
        using var decoder = new MpegFile(new MemoryStream(file, writable: false));
        List<short> samples = [];
        var block = new float[16 * 1024];
        while (decoder.ReadSamples(block, 0, block.Length) is > 0 and var count)
        {
            // Decoded samples can go beyond 1, and 1.2 * 32767 would not fit a short, so they are
            // clamped first.
            foreach (var sample in block.AsSpan(0, count))
                samples.Add((short)(Math.Clamp(sample, -1, 1) * short.MaxValue));
        }

        return new([.. samples], decoder.SampleRate, decoder.Channels);
    }

    private static ReadOnlySpan<byte> FindChunk(ReadOnlySpan<byte> file, ReadOnlySpan<byte> id)
    {
        // Skips the 12 bytes that IsWav has checked; a shorter file would fail on this slice.
        for (var rest = file[12..]; rest.Length >= 8;)
        {
            // A chunk that claims more than is left is cut to what is there: with 108 bytes left,
            // at most 100 after the header.
            var size = (int)Math.Min(BinaryPrimitives.ReadUInt32LittleEndian(rest[4..]), rest.Length - 8);
            if (rest.StartsWith(id))
                return rest.Slice(8, size);

            // Chunks start on even offsets.
            rest = rest[Math.Min(8 + size + size % 2, rest.Length)..];
        }

        throw new InvalidDataException("The WAV file is incomplete.");
    }

    private static ushort UInt16At(ReadOnlySpan<byte> bytes, int offset) =>
        BinaryPrimitives.ReadUInt16LittleEndian(bytes[offset..]);
}
