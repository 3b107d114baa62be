using SDL;
using Tandorela.Game.Platform;
using static SDL.SDL3;

namespace Tandorela.Desktop.Sdl;

/// <summary>The default recording device. SDL takes a missing stream calmly, so without one nothing is recorded.</summary>
internal sealed unsafe class SdlMicrophone : IMicrophone
{
    private SDL_AudioStream* stream;

    public void Open(int sampleRate)
    {
        Close();
        var format = new SDL_AudioSpec { format = SDL_AUDIO_F32, channels = 1, freq = sampleRate };
        stream = SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_RECORDING, &format, null, 0);
        SDL_ResumeAudioStreamDevice(stream);
    }

    public bool TryRead(Span<float> samples)
    {
        var bytes = samples.Length * sizeof(float);
        fixed (float* buffer = samples)
        {
            return SDL_GetAudioStreamAvailable(stream) >= bytes && SDL_GetAudioStreamData(stream, (nint)buffer, bytes) == bytes;
        }
    }

    public void Close()
    {
        SDL_DestroyAudioStream(stream);
        stream = null;
    }
}
