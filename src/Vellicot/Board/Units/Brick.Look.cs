namespace Vellicot;

// The number, the colour and the clips.
public sealed partial class Brick
{
    /// <summary>The alpha of a unit in the rows above the start line.</summary>
    internal const float HiddenAlpha = 3f / 255;

    private const int ColorLevels = 8;

    /// <summary>Up to this level the colours are light, and take a dark number.</summary>
    private const int LastLightLevel = 4;
    private static readonly Color DarkInk = Color.Hex(0x1a1245);

    /// <summary>Made once, as a volley would otherwise leave a string behind for every hit.</summary>
    private static readonly string[] Numbers = ["", .. Enumerable.Range(1, LethalHit).Select(number => $"{number}")];

    /// <summary>The hit points at which each colour gives way to the next.</summary>
    private readonly int[] BLOCK = new int[ColorLevels - 1];

    /// <summary>One picture for each colour level; none for bombs and steel.</summary>
    private readonly string[] levelPictures;
    private int shownLevel = 1;

    private Sprite brickSprite = null!;
    private Label? hpText;
    private ClipPlayer _appearani = null!;
    private ParticleEmitter m_brick_hit = null!;

    /// <summary>The colour level from 1 to 8; 0 until <see cref="ChangeBlock"/>.</summary>
    public int bricksprite_num { get; private set; }

    /// <summary>The colour of the chips that fly off.</summary>
    public Color ChipColor => brickType.IsBomb() ? EffectColors.Fire : Theme.Jewels[shownLevel - 1];

    public Color GetSpritecolor() => brickSprite.Tint.WithAlpha(brickSprite.Alpha);

    /// <summary>Takes the board's colour thresholds, lowest first, and the level that the hit points have by them.</summary>
    /// <param name="imgchange">Shows the level too.</param>
    public void ChangeBlock(ReadOnlySpan<int> thresholds, bool imgchange = true)
    {
        if (brickType.IsUnbreakable())
            return;
        thresholds[..BLOCK.Length].CopyTo(BLOCK);
        bricksprite_num = TargetLevel();
        if (imgchange)
            ShowLevel(bricksprite_num);
    }

    public void StartAppearAni() => _appearani.Play(brickType.HasShield() ? ShieldedAppearClip : AppearClip);

    /// <summary>The wobble with which a brick settles into a new row.</summary>
    public void StartTurnani() => _appearani.PlayQueued(m_bricktype_byname is 1 or 3 ? OddTurnClip : EvenTurnClip);

    public void DisAppear() => brickSprite.Alpha = HiddenAlpha;

    /// <summary>Flashes and throws chips, unless the last flash is still going or the brick has left the board.</summary>
    public void PlayDamageEffect()
    {
        if (!IsRunning || _appearani.IsPlaying(DamageClip))
            return;
        _appearani.Play(DamageClip);
        m_brick_hit.Tint = ChipColor;
        m_brick_hit.Node.Active = true;
        m_brick_hit.Play();
    }

    private void ResetLook(bool shown, Color saved)
    {
        bricksprite_num = 0;
        _appearani.Stop();
        brickSprite.Alpha = !shown ? HiddenAlpha : saved == default ? 1 : saved.A;
        m_brick_hit.Node.Active = false;
    }

    private int TargetLevel()
    {
        var level = 1;
        while (level < ColorLevels && remainHP >= BLOCK[level - 1])
            level++;
        return level;
    }

    // However heavy the hit, the colour falls by one level at most.
    private void StepColorDown()
    {
        if (bricksprite_num > TargetLevel())
            ShowLevel(--bricksprite_num);
    }

    private void ShowLevel(int level)
    {
        shownLevel = level;
        if (levelPictures.Length > 0)
            brickSprite.Picture = levelPictures[level - 1];
        ChooseInk();
    }

    /// <summary>The colour of the number on a jewel of a colour level: dark on the light ones, white on the deep ones.</summary>
    internal static Color InkOn(int level) => level <= LastLightLevel ? DarkInk : Theme.Text;

    private void ChooseInk() =>
        hpText?.Tint = levelPictures.Length > 0 && !IsShielded ? InkOn(shownLevel) : Theme.Text;

    private void ShowHitPoints()
    {
        if (remainHP < Numbers.Length)
            hpText?.Text = Numbers[Math.Max(remainHP, 0)];
        else
            hpText?.SetNumber(remainHP);
    }
}
