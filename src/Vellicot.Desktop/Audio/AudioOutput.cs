using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Vellicot.Desktop;

/// <summary>The default audio device, which pulls a mixer's samples on a thread of its own just before it plays them.</summary>
internal sealed unsafe class AudioOutput : IDisposable
{
    /// <summary>About 12 ms: a hit is heard in the frame that shows it.</summary>
    private const int BufferSamples = 512;

    private readonly SDL_AudioStream* stream;
    private GCHandle<Mixer> mixer;

    private AudioOutput(SDL_AudioStream* stream, Mixer source)
    {
        this.stream = stream;
        mixer = new GCHandle<Mixer>(source);
        source.HasDevice = true;
        SDL_SetAudioStreamGetCallback(stream, &Feed, GCHandle<Mixer>.ToIntPtr(mixer));
        SDL_ResumeAudioStreamDevice(stream);
    }

    /// <summary>Null when there is no device; the game is then silent.</summary>
    public static AudioOutput? Open(Mixer mixer, ILog log)
    {
        SDL_SetHint(SDL_HINT_AUDIO_DEVICE_SAMPLE_FRAMES, $"{BufferSamples}");
        var format = new SDL_AudioSpec { format = SDL_AUDIO_F32, channels = 1, freq = Mixer.SampleRate };
        var stream = SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO)
            ? SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, callback: null, userdata: 0)
            : null;
        if (stream is null)
        {
            log.Warning($"No audio device, so no sound: {SDL_GetError()}");
            return null;
        }
        log.Info($"Playing sound through {SDL_GetCurrentAudioDriver()}.");
        return new AudioOutput(stream, mixer);
    }

    public void Dispose()
    {
        SDL_DestroyAudioStream(stream);
        mixer.Target.HasDevice = false;
        mixer.Dispose();
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Feed(nint mixer, SDL_AudioStream* stream, int neededBytes, int totalBytes)
    {
        var samples = stackalloc float[BufferSamples];
        for (var left = neededBytes / sizeof(float); left > 0; left -= BufferSamples)
        {
            var count = Math.Min(left, BufferSamples);
            GCHandle<Mixer>.FromIntPtr(mixer).Target.Mix(new Span<float>(samples, count));
            SDL_PutAudioStreamData(stream, (nint)samples, count * sizeof(float));
        }
    }
}
