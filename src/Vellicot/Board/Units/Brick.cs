namespace Vellicot;

/// <summary>A brick on the board: its kind, its hit points and how it takes a hit.</summary>
public sealed partial class Brick : Component
{
    /// <summary>The hit of an item, which goes through a closed shield.</summary>
    public const int LethalHit = 9999;
    private const float HitSoundHold = 0.07f;

    private Action<Brick>? onScore;
    private Action<Brick>? onDestroyRange;

    public BrickType brickType { get; private set; }

    public int maxHP { get; private set; }

    public int remainHP { get; private set; }

    /// <summary>Broken or removed; it stays so in the pool.</summary>
    public bool isDestroying { get; private set; }

    /// <summary>The line of the board that the brick came in with.</summary>
    public int currentline { get; private set; }

    /// <summary>The shape: 0 is a square; 1 to 4 are triangles filled lower-left, upper-left, upper-right and lower-right.</summary>
    public int m_bricktype_byname { get; }

    /// <summary>Readies a brick from the pool.</summary>
    /// <param name="onBrickScore">Called when damage has broken it; it is back in its pool by then.</param>
    /// <param name="onBrickDestroyRange">Called as a bomb goes off, before the score.</param>
    /// <param name="reverse_onoff">The shield is in the opposite state to the one its kind starts with.</param>
    /// <param name="startani_onoff">The brick takes part in the drop-in at the start of a stage.</param>
    /// <param name="_beforecolor">What <see cref="GetSpritecolor"/> gave for the brick that this one brings back.</param>
    public void Initialize(
        int defaultHP, BrickType type, Action<Brick>? onBrickScore, Action<Brick>? onBrickDestroyRange,
        int _currentline, bool reverse_onoff, bool startani_onoff, Color _beforecolor, bool _active)
    {
        (brickType, currentline, isDestroying) = (type, _currentline, false);
        (onScore, onDestroyRange) = (onBrickScore, onBrickDestroyRange);
        maxHP = remainHP = type.IsUnbreakable() ? 0 : defaultHP;
        ResetLook(_active, _beforecolor);
        ResetShield(reverse_onoff, startani_onoff);
        ShowHitPoints();
        Node.Active = _active;
    }

    /// <summary>Also true of steel, which has no hit points to begin with.</summary>
    public bool IsDead() => remainHP <= 0 || isDestroying;

    /// <summary>Takes a hit. False when it took nothing off.</summary>
    /// <param name="_percent">Takes two fifths of what is left, rounded up, instead of the attack point.</param>
    public bool Damage(int attackPoint, bool _percent = false)
    {
        if (IsDead() || (attackPoint != LethalHit && IsShielded))
            return false;

        remainHP -= Math.Min(_percent ? (int)((2L * remainHP + 4) / 5) : attackPoint, remainHP);
        ShowHitPoints();
        if (remainHP > 0)
        {
            StepColorDown();
            PlayHitSound();
            return true;
        }

        Destroy();
        onScore?.Invoke(this);
        return true;
    }

    /// <summary>Breaks the brick, and sets off a bomb.</summary>
    public void Destroy()
    {
        if (isDestroying)
            return;
        isDestroying = true;
        if (brickType.IsBomb())
            onDestroyRange?.Invoke(this);
        PlayHitSound();
        ObjectPoolManager.Instance.ReleaseObject(Node);
    }

    /// <summary>Takes the brick off the board without a sound, a blast or a score.</summary>
    public void Destroy2()
    {
        if (isDestroying)
            return;
        isDestroying = true;
        ObjectPoolManager.Instance.ReleaseObject(Node);
    }

    private static void PlayHitSound() => SoundManager.Instance.PlayEffect_ver2(SoundManager.EffectType.sound_brick_hit, HitSoundHold);
}
