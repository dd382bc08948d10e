namespace Vellicot;

// The sounds of balls hitting things. They may overlap, but bricks and items each start only one in a hold window.
// This runs for every hit of every ball, so it allocates nothing.
public sealed partial class SoundManager
{
    private const int HitSourceCount = 30;

    private static readonly EffectType[] HitTypes =
        [EffectType.clear, EffectType.sound_brick_hit, EffectType.sound_Item_xy, EffectType.sound_brick_die];

    private readonly AudioSource[] hiteffects = new AudioSource[HitSourceCount];
    private readonly Dictionary<EffectType, AudioClip> hit_clips = [];
    private readonly Hold brickHold = new();
    private readonly Hold itemHold = new();

    /// <summary>Plays a hit. False when the type is no hit sound, or its group is still held by the last one.</summary>
    /// <param name="delay">Scaled seconds for which this hit holds its group; 0 holds it until the next frame step.</param>
    public bool PlayEffect_ver2(EffectType effectType, float delay = 0)
    {
        if (!initialized || !effectOn)
            return initialized;
        var hold = effectType is EffectType.sound_brick_die or EffectType.sound_Item_xy ? itemHold : brickHold;
        if (hold.IsHeld || !hit_clips.TryGetValue(effectType, out var clip))
            return false;

        if (Array.Find(hiteffects, static source => !source.IsPlaying) is { } free)
        {
            free.Clip = clip;
            free.Play();
            hold.Begin(delay);
        }
        return true;
    }

    protected override void OnFrame()
    {
        brickHold.Advance(Time.Delta);
        itemHold.Advance(Time.Delta);
    }

    private void SetUpHits()
    {
        for (var i = 0; i < hiteffects.Length; i++)
            hiteffects[i] = Node.Add<AudioSource>();
        foreach (var type in HitTypes)
        {
            if (LoadClip(type) is { } clip)
                hit_clips[type] = clip;
        }
    }

    /// <summary>A window that lasts until more than its time has been counted.</summary>
    private sealed class Hold
    {
        private float m_aimtime;
        private float m_acctime;

        public bool IsHeld { get; private set; }

        public void Begin(float seconds) => (m_aimtime, m_acctime, IsHeld) = (seconds, 0, true);

        public void Advance(float seconds)
        {
            if (!IsHeld)
                return;
            m_acctime += seconds;
            IsHeld = m_acctime <= m_aimtime;
        }
    }
}
