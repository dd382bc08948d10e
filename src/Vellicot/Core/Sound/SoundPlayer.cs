namespace Vellicot;

/// <summary>What makes a <see cref="SoundPlayer"/> play.</summary>
public enum SoundTrigger
{
    /// <summary>Its node is shown, or the player is enabled on a shown node.</summary>
    Shown,

    /// <summary>Its node's hit area is clicked.</summary>
    Clicked,

    /// <summary>Only <see cref="SoundPlayer.Play"/>.</summary>
    Call,
}

/// <summary>The sound of a widget, pickup or effect: one of <see cref="Sounds"/>. Silent while disabled or while effects are off.</summary>
public sealed class SoundPlayer(string clipName, SoundTrigger trigger = SoundTrigger.Shown) : Component
{
    private AudioClip? clip;
    private bool justShown;

    public float Volume { get; set; } = 1;

    /// <summary>Plays the clip to its end, even if the node goes before that.</summary>
    public void Play()
    {
        if (Enabled && clip is not null)
            SoundManager.Instance.PlayOneShot(clip, Volume);
    }

    protected override void OnCreate()
    {
        clip = ResourceManager.Load<AudioClip>(SoundManager.Folder, clipName);
        if (clip is null)
            World.Log.Error($"\"{Node.Path}\" asks for the missing sound \"{clipName}\".");
        if (trigger == SoundTrigger.Clicked)
            Node.Get<HitArea>().Clicked += Play;
    }

    protected override void OnEnable() => justShown = trigger == SoundTrigger.Shown;

    // Waits for the late step, so that what is made and put away within a frame, as when a pool fills, stays silent.
    protected override void OnLateFrame()
    {
        if (justShown)
            Play();
        justShown = false;
    }
}
