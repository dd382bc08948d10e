namespace Vellicot.Engine;

/// <summary>Adds up the sounds of a world for the audio device. The game starts voices; the device's thread pulls the mix.</summary>
public sealed class Mixer
{
    public const int SampleRate = 44100;

    /// <summary>A sound that finds this many playing is dropped: nobody would hear it among them.</summary>
    public const int MaxVoices = 128;

    private readonly Lock gate = new();
    private readonly Limiter limiter = new();
    private readonly Voice[] voices = new Voice[MaxVoices];
    private int count;

    /// <summary>A clip began to play, with or without a device. Raised on the game's thread.</summary>
    public event Action<AudioClip>? Started;

    /// <summary>Set by a host whose device calls <see cref="Mix"/>. Until then no voice is kept.</summary>
    public bool HasDevice { get; set; }

    /// <summary>Plays a clip to its end, whatever becomes of the caller.</summary>
    public void Play(AudioClip clip, float volume = 1) => Start(clip, volume, loops: false, owner: null);

    /// <summary>Fills a buffer with the next samples, all between -1 and 1. Any thread may call it.</summary>
    public void Mix(Span<float> mono)
    {
        mono.Clear();
        lock (gate)
        {
            for (var i = count - 1; i >= 0; i--)
            {
                if (!voices[i].AddTo(mono))
                    voices[i] = voices[--count];
            }
            limiter.Process(mono);
        }
    }

    internal void Start(AudioClip clip, float volume, bool loops, AudioSource? owner)
    {
        Started?.Invoke(clip);
        if (!HasDevice)
            return;
        lock (gate)
        {
            if (count < MaxVoices)
                voices[count++] = new Voice(clip, volume, loops, owner);
        }
    }

    internal void SetVolume(AudioSource owner, float volume)
    {
        lock (gate)
        {
            if (IndexOf(owner) is { } index)
                voices[index].Volume = volume;
        }
    }

    internal void Release(AudioSource owner)
    {
        lock (gate)
        {
            if (IndexOf(owner) is { } index)
                voices[index].Release();
        }
    }

    private int? IndexOf(AudioSource owner)
    {
        for (var i = 0; i < count; i++)
        {
            if (voices[i].Owner == owner)
                return i;
        }
        return null;
    }
}
