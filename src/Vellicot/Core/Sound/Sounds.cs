namespace Vellicot;

/// <summary>The names of the clips that sound players carry. The rest are <see cref="SoundManager.EffectType"/>'s.</summary>
public static class Sounds
{
    /// <summary>The usual button sound, for a control whose handler plays none.</summary>
    public const string Click = nameof(SoundManager.EffectType.sound_btn_nomal);

    public const string Logo = "logo";
    public const string StartLetter = "start_letter";
    public const string StartGo = "start_go";
    public const string Bomb = "bomb";
    public const string LineZap = "line_zap";
    public const string ExtraBall = "extra_ball";
    public const string Star1 = "star_1";
    public const string Star2 = "star_2";
    public const string Star3 = "star_3";
    public const string Carat = "carat";
    public const string GaugeTick = "gauge_tick";
    public const string HeartGain = "heart_gain";
    public const string PigHammer = "pig_hammer";
    public const string PigBreak = "pig_break";
    public const string AllDamage = "all_damage";
    public const string PlusBall = "plus_ball";
    public const string FireLine = "fire_line";
    public const string Undo = "undo";
    public const string HintTap = "hint_tap";

    /// <summary>The first, second or third star of the clear screen; each is higher than the last.</summary>
    public static string Star(int number) => number switch { 1 => Star1, 2 => Star2, _ => Star3 };
}
