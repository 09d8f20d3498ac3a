/*
 * Puts a 44-byte header before the samples' own bytes.
 */
using System.Runtime.InteropServices;

namespace Vendrask.Testing;

public static class WavFile
{
    /// <summary>A mono, 16-bit WAV file of the given samples.</summary>
    public static byte[] Of(ReadOnlySpan<short> samples, int sampleRate)
    {
        var data = MemoryMarshal.AsBytes(samples);
        // The first size leaves out the 8 bytes up to its own end: 100 samples make 200 data
        // bytes, so it says 236 in a 244-byte file.
        return
        [
            .. "RIFF"u8, .. Int32(36 + data.Length), .. "WAVE"u8,
            .. "fmt "u8, .. Int32(16), 1, 0, 1, 0, .. Int32(sampleRate), .. Int32(sampleRate * 2), 2, 0, 16, 0,
            .. "data"u8, .. Int32(data.Length), .. data,
        ];

        static byte[] Int32(int value) => BitConverter.GetBytes(value);
    }
}
