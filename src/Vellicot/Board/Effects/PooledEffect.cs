namespace Vellicot;

/// <summary>
/// An effect that plays when it is taken from its pool, and goes back once its clips and particles have run their
/// course. One that loops stays until it is stopped. Its sound players mind the effect switch themselves.
/// </summary>
public abstract class PooledEffect : Component
{
    private const float ShortestDuration = 0.1f;

    // A counter and not a routine: it allocates nothing, and cannot outlive an early release.
    private float remaining;
    private bool isLooping;
    private bool isStopped;

    /// <summary>The running time in scaled seconds.</summary>
    public float maxDuration { get; private set; } = ShortestDuration;

    protected virtual IPoolManager Pools => ObjectPoolManager.Instance;

    /// <summary>Plays one of the effect's clips from its start. The first plays by itself.</summary>
    public void PlayAni(string clip) => Node.Get<ClipPlayer>().Play(clip);

    /// <summary>Lets a looping effect end after one more running time.</summary>
    public void Stop()
    {
        if (!isStopped)
            (isStopped, remaining) = (true, maxDuration);
    }

    /// <summary>Back to the pool at once.</summary>
    public void Destroy() => Pools.ReleaseObject(Node);

    protected override void OnCreate()
    {
        foreach (var clip in Node.Find<ClipPlayer>()?.Clips ?? [])
            Include(clip.Length, clip.Loops);
        foreach (var emitter in Node.All<ParticleEmitter>())
            Include(emitter.Style.RunningTime, emitter.Style.Loops);
    }

    protected override void OnEnable() => (isStopped, remaining) = (!isLooping, maxDuration);

    protected override void OnFrame()
    {
        if (!isStopped)
            return;
        remaining -= Time.Delta;
        if (remaining <= 0)
            Destroy();
    }

    private void Include(float seconds, bool loops) => (maxDuration, isLooping) = (Math.Max(maxDuration, seconds), isLooping || loops);
}

/// <summary>The effects of the in-stage items, and the sparkle of a star.</summary>
public sealed class VisualEffect : PooledEffect;

/// <summary>The word that starts a stage, and the sweep of a row after a continue.</summary>
public sealed class NonVisualEffect : PooledEffect;

/// <summary>The blast of a bomb: along its row, along its column or all around.</summary>
public sealed class NonVisualEffect_Effect_Item : PooledEffect
{
    protected override IPoolManager Pools => ObjectPoolManager_Effect_Item.Instance;
}
