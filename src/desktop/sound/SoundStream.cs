/*
 * Queues 16-bit samples on an SDL audio stream, which it owns and destroys.
 */
using SDL;
using Vendrask.Engine;
using static SDL.SDL3;

namespace Vendrask.Desktop;

internal sealed unsafe class SoundStream(SDL_AudioStream* stream) : ISoundStream
{
    /// <summary>
    /// SDL counts bytes, and gives -1 on failure, which becomes 0 here.
    /// </summary>
    public int Queued => Math.Max(0, SDL_GetAudioStreamQueued(stream)) / sizeof(short);

    public float Gain
    {
        set => SDL_SetAudioStreamGain(stream, value);
    }

    public void Enqueue(ReadOnlySpan<short> samples)
    {
        fixed (short* first = samples)
            SDL_PutAudioStreamData(stream, (nint)first, samples.Length * sizeof(short));
    }

    public void Dispose()
    {
        SDL_DestroyAudioStream(stream);
        // SDL ignores null, so a second call does nothing.
        stream = null;
    }
}
