namespace Vellicot;

// The sounds of buttons and game events: one source for each, so a repeat cuts off the one before.
public sealed partial class SoundManager
{
    private readonly Dictionary<EffectType, AudioSource> effects2 = [];

    /// <summary>The clips that a request with a delay will not start again yet.</summary>
    private readonly HashSet<AudioClip> playingClips = [];

    /// <summary>Each value is also the name of its clip. Those after <see cref="Count"/> are played only as hits.</summary>
    public enum EffectType
    {
        None,
        clear,
        lose,
        sound_ball_collect,
        sound_brick_missileplus,
        sound_bricks_turn,
        sound_btn_cancel,
        sound_btn_nomal,
        sound_reward,
        sound_warning,
        sound_shop_ball_sell,
        sound_brick_hit,
        sound_popup,
        sound_final_line_1,
        sound_ballupgrade,
        sound_clear_rewardbox,
        Count,
        sound_brick_die,
        sound_Item_xy,
    }

    /// <summary>Plays an effect from its beginning. False when it has no clip, or was started in this frame already.</summary>
    /// <param name="delay">Scaled seconds in which further requests with a delay are ignored.</param>
    /// <param name="delaystart">Plays after the delay instead of at once.</param>
    public bool PlayEffect(EffectType effectType, float delay = 0, bool delaystart = false)
    {
        if (!initialized || !effectOn)
            return initialized;
        if (!effects2.TryGetValue(effectType, out var source) || source is { IsPlaying: true, Position: <= 0 })
            return false;

        if (delay <= 0)
            source.Play();
        else if (playingClips.Add(source.Clip!))
            StartRoutine(PlayAndHold(source, delay, delaystart));
        return true;
    }

    /// <summary>Ends the delays of <see cref="PlayEffect"/>, which stand still during a pause.</summary>
    public void ClearEffect() => playingClips.Clear();

    private static AudioClip? LoadClip(EffectType type) => ResourceManager.Load<AudioClip>(Folder, type.ToString());

    private void SetUpEffects()
    {
        for (var type = EffectType.None + 1; type < EffectType.Count; type++)
        {
            if (LoadClip(type) is { } clip)
                effects2[type] = Node.Add(new AudioSource { Clip = clip });
        }
    }

    private IEnumerable<Wait> PlayAndHold(AudioSource source, float delay, bool delaystart)
    {
        if (delaystart)
            source.PlayDelayed(delay);
        else
            source.Play();
        yield return Wait.Seconds(delay);
        playingClips.Remove(source.Clip!);
    }
}
