namespace Vellicot;

// What the sound players of widgets and effects play through, so that none of them has to mind the effect switch.
public sealed partial class SoundManager
{
    /// <summary>A chain of bombs would otherwise stack one clip on itself, which is only louder.</summary>
    private const int MinFramesBetweenRepeats = 3;

    private readonly Dictionary<AudioClip, long> nextFrames = [];

    /// <summary>Plays a clip to its end while effects are on. It needs no set-up, so the logo can sound too.</summary>
    public void PlayOneShot(AudioClip clip, float volume)
    {
        if (!effectOn || volume <= 0 || Time.Frame < nextFrames.GetValueOrDefault(clip))
            return;
        nextFrames[clip] = Time.Frame + MinFramesBetweenRepeats;
        World.Mixer.Play(clip, volume);
    }
}
