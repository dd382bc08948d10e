namespace Vellicot;

// Two looping sources that cross-fade. No music ships, so far.
public sealed partial class SoundManager
{
    private const string MusicFolder = Folder + "/bgm";
    private const float BGM_FADE_DURATION = 0.3f;

    private AudioSource music = new() { Loops = true };
    private AudioSource fadingMusic = new() { Loops = true };

    /// <summary>Each value is also the name of its clip.</summary>
    public enum MusicType
    {
        None,
        Count,
    }

    /// <summary>Cross-fades to a piece of music. False when it has no clip.</summary>
    public bool PlayMusic(MusicType musicType)
    {
        if (!initialized || ResourceManager.Load<AudioClip>(MusicFolder, musicType.ToString()) is not { } clip)
            return false;
        StopRoutines();
        ClearEffect(); // The routines that would have ended these delays are gone.
        StartRoutine(FadeMusic(clip));
        return true;
    }

    /// <summary>Fades the music out.</summary>
    public bool StopMusic()
    {
        if (initialized)
            StartRoutine(StopMusic_Co());
        return initialized;
    }

    private void SetUpMusic() => Node.With(music, fadingMusic);

    private IEnumerable<Wait> FadeMusic(AudioClip clip)
    {
        (music, fadingMusic) = (fadingMusic, music);
        music.Clip = clip;
        if (musicOn)
        {
            music.Volume = 0;
            music.Play();
            yield return Wait.For(Fade(progress => (music.Volume, fadingMusic.Volume) = (progress, 1 - progress)));
        }
        music.Volume = 1;
        fadingMusic.Stop();
    }

    private IEnumerable<Wait> StopMusic_Co()
    {
        if (musicOn)
            yield return Wait.For(Fade(progress => music.Volume = 1 - progress));
        music.Stop();
    }

    private IEnumerable<Wait> Fade(Action<float> apply)
    {
        for (var start = Time.Elapsed; Time.Elapsed - start < BGM_FADE_DURATION;)
        {
            apply((float)(Time.Elapsed - start) / BGM_FADE_DURATION);
            yield return Wait.Frame;
        }
    }
}
