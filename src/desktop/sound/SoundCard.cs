using SDL;
using Vendrask.Engine;
using static SDL.SDL3;

namespace Vendrask.Desktop;

/// <summary>The system's default sound output. SDL converts and mixes the streams.</summary>
public sealed unsafe class SoundCard : ISoundOutput, IDisposable
{
    private readonly SDL_AudioDeviceID device;

    private SoundCard(SDL_AudioDeviceID device) => this.device = device;

    /// <summary>Null when the machine has none.</summary>
    public static SoundCard? TryOpen()
    {
        // With no card to find, ALSA fills the terminal with complaints. A sound server may still be there.
        if (OperatingSystem.IsLinux() && !Directory.Exists("/dev/snd"))
            SDL_SetHint(SDL_HINT_AUDIO_DRIVER, "pipewire,pulseaudio");

        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
            return null;
        if (SDL_OpenAudioDevice(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, null) is var device and not 0)
            return new SoundCard(device);

        SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
        return null;
    }

    public ISoundStream? Open(int sampleRate, int channels)
    {
        var format = new SDL_AudioSpec { format = SDL_AUDIO_S16, channels = channels, freq = sampleRate };
        var stream = SDL_CreateAudioStream(&format, null);
        if (stream is not null && SDL_BindAudioStream(device, stream))
            return new SoundStream(stream);

        SDL_DestroyAudioStream(stream);
        return null;
    }

    /// <summary>Its streams must have been disposed of.</summary>
    public void Dispose()
    {
        SDL_CloseAudioDevice(device);
        SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
    }
}
