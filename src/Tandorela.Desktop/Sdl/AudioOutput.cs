using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using Tandorela.Engine.Sound;
using static SDL.SDL_EventType;
using static SDL.SDL3;

namespace Tandorela.Desktop.Sdl;

/// <summary>Plays a world's sound on the default device, and follows it when that changes. No device means silence.</summary>
internal sealed unsafe class AudioOutput : IDisposable
{
    private const int Channels = 2;
    private const int ChunkSamples = 512 * Channels;

    private GCHandle<SoundSystem> sound;
    private SDL_AudioStream* stream;

    public AudioOutput(SoundSystem source)
    {
        sound = new GCHandle<SoundSystem>(source);
        SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
        Connect();
    }

    public void Handle(in SDL_Event happening)
    {
        if (happening.Type == SDL_EVENT_AUDIO_DEVICE_REMOVED && happening.adevice.which == SDL_GetAudioStreamDevice(stream))
        {
            Disconnect();
            Connect();
        }
        else if (happening.Type == SDL_EVENT_AUDIO_DEVICE_ADDED && stream is null)
        {
            Connect();
        }
    }

    public void Dispose()
    {
        Disconnect();
        sound.Dispose();
    }

    /// <summary>Runs on SDL's audio thread whenever the device wants more.</summary>
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Feed(nint source, SDL_AudioStream* stream, int bytesWanted, int bytesInAll)
    {
        var sound = GCHandle<SoundSystem>.FromIntPtr(source).Target;
        var chunk = stackalloc float[ChunkSamples];
        for (var fed = 0; fed < bytesWanted; fed += ChunkSamples * sizeof(float))
        {
            sound.Mix(new Span<float>(chunk, ChunkSamples));
            SDL_PutAudioStreamData(stream, (nint)chunk, ChunkSamples * sizeof(float));
        }
    }

    private void Connect()
    {
        // Asked for a card that is not there, ALSA fills the terminal with complaints.
        if (SDL_GetCurrentAudioDriver() == "alsa" && !Directory.Exists("/dev/snd"))
        {
            return;
        }

        var format = new SDL_AudioSpec { format = SDL_AUDIO_F32, channels = Channels, freq = SoundSystem.SampleRate };
        var source = GCHandle<SoundSystem>.ToIntPtr(sound);
        stream = SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, &Feed, source);
        SDL_ResumeAudioStreamDevice(stream);
    }

    private void Disconnect()
    {
        SDL_DestroyAudioStream(stream);
        stream = null;
    }
}
