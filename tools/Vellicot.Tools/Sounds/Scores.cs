/*
 * Builds each sound as a chain of calls on a new Score: Play mixes a part in at a time given in
 * seconds, Echo repeats what is mixed so far, and both return the same score. Render later scales
 * the whole mix to the score's peak decibels, so a part's level only balances it against its
 * neighbours, and doubling every level would change nothing. Note strings go through Pitch.Of,
 * which throws on sharps and on the empty name that a double space leaves. Echo stands last in its
 * chain, because a part added after it would not be repeated.
 */
using static Vellicot.SoundManager.EffectType;
using static Vellicot.Tools.Instruments;

namespace Vellicot.Tools;

/// <summary>
/// Every sound of the game. Whatever can overlap in play keeps to C, D, E, G and A, which never clash. The more often a
/// sound is heard, the shorter and quieter it is; gains rise and losses fall.
/// </summary>
public static class Scores
{
    /// <summary>
    /// Each read synthesises every sound anew, and all of them are mixed before the first can be
    /// rendered, so read it once and keep the result. A score's name, for an effect the enum
    /// member's own name, becomes its file name: names must differ, or the later sound replaces the
    /// earlier. A score without a part would make Render throw on its empty mix.
    /// </summary>
    public static IEnumerable<Score> All => [.. Controls, .. Board, .. Items, .. Rewards, .. Tunes];

    /// <summary>
    /// A Bubble's factor sets where its slide begins: 0.7 on G5 starts near 549 Hz and rises to
    /// 784, while 1.25 on E5 starts near 824 Hz and falls to 659. The hint's echo has levels of
    /// 0.15, 0.0225 and 0.0034; the last lies under the 0.005 of the peak at which Render cuts the
    /// tail, so two repeats are left.
    /// </summary>
    private static Score[] Controls =>
    [
        new Score(sound_btn_nomal, -12)
            .Play(0, Bubble(from: 0.7), "G5")
            .Play(0, Tick, "C5", level: 0.4),
        new Score(sound_btn_cancel, -13)
            .Play(0, Bubble(from: 1.25), "E5 C5", step: 0.055),
        new Score(sound_popup, -13)
            .Play(0, Whoosh(500, 1800, 0.13), level: 0.2)
            .Play(0.02, Bubble(from: 0.6), "C5")
            .Play(0.08, Marimba, "G5", level: 0.7),
        new Score(Sounds.HintTap, -18)
            .Play(0, Bubble(from: 0.8), "E5")
            .Echo(0.09, 0.15),
        new Score(Sounds.GaugeTick, -19)
            .Play(0, Tick, "C6"),
    ];

    /// <summary>
    /// Entry times follow from the steps before them, so change them together: the missile's
    /// Marimba notes fall at 0, 0.06, 0.12 and 0.18, and its Bell at 0.24 is the next beat. In the
    /// warning, pads of 0.24 s enter every 0.19 s and so overlap by 0.05 s, and the Marimba's 0.38
    /// step puts it under both A4s.
    /// </summary>
    private static Score[] Board =>
    [
        // Heard 14 times a second for most of the game: low, round, and all but gone before the next one.
        new Score(sound_brick_hit, -21)
            .Play(0, Tick, "E5")
            .Play(0, Tick, "E4", level: 0.3),
        new Score(sound_brick_die, -14)
            .Play(0, Bubble(from: 1.5), "C5")
            .Play(0, Burst(2400, 900, 0.12), level: 0.4)
            .Play(0.012, Glass, "G6 C6", step: 0.03, level: 0.3),
        new Score(sound_Item_xy, -17)
            .Play(0, Slide("A6", "A5", 0.09), level: 0.6)
            .Play(0, Tick, "A5"),
        new Score(Sounds.LineZap, -17)
            .Play(0, Slide("E6", "E4", 0.14))
            .Play(0, Burst(3200, 1000, 0.2), level: 0.6),
        new Score(Sounds.Bomb, -7)
            .Play(0, Drum, "C2 G2", level: 0.6)
            .Play(0, Burst(1100, 110, 0.6))
            .Play(0.04, Glass, "E6 C6 G5", step: 0.045, level: 0.08),
        new Score(Sounds.ExtraBall, -13)
            .Play(0, Bubble(from: 0.6), "G5")
            .Play(0.055, Glass, "C6", level: 0.8)
            .Echo(0.08, 0.18),
        new Score(sound_ball_collect, -13)
            .Play(0, Whoosh(2000, 400, 0.26), level: 0.5)
            .Play(0.02, Tick, "C6 A5 G5 E5", step: 0.045, level: 0.6)
            .Play(0.21, Bubble(from: 1.3), "C5"),
        new Score(sound_bricks_turn, -16)
            .Play(0, Whoosh(800, 300, 0.16), level: 0.35)
            .Play(0, Tick, "G4", level: 0.5)
            .Play(0.09, Marimba, "C4"),
        new Score(sound_brick_missileplus, -11)
            .Play(0, Whoosh(600, 2400, 0.32), level: 0.3)
            .Play(0, Marimba, "G4 C5 E5 G5", step: 0.06)
            .Play(0.24, Bell, "C6", level: 0.7),
        new Score(sound_warning, -12)
            .Play(0, Pad(0.24), "A4 E4 A4 E4", step: 0.19)
            .Play(0, Marimba, "A3 A3", step: 0.38, level: 0.7),
        new Score(Sounds.StartLetter, -15)
            .Play(0, Bubble(from: 0.85), "G4", level: 0.5)
            .Play(0, Tick, "G5"),
        new Score(Sounds.StartGo, -9)
            .Play(0, Marimba, "C4 C5 E5 G5", step: 0.012, level: 0.7)
            .Play(0.04, Bell, "C6")
            .Play(0, Whoosh(900, 2800, 0.25), level: 0.25)
            .Echo(),
    ];

    /// <summary>
    /// The undo sound turns on the length of a Marimba note, 0.075 s of decay times 6, or 0.45 s.
    /// Played backwards from 0, the G4 swells until 0.45, just where the forward C5 strikes and the
    /// Whoosh ends; another decay time would leave a gap or an overlap there. AllDamage likewise
    /// starts its impact at 0.1, under the end of a 0.16 s Whoosh.
    /// </summary>
    private static Score[] Items =>
    [
        new Score(sound_final_line_1, -9)
            .Play(0, Drum, "G2", level: 0.7)
            .Play(0, Slide("G5", "G3", 0.32), level: 0.45)
            .Play(0, Whoosh(2800, 500, 0.42), level: 0.8)
            .Play(0.08, Glass, "G6 E6 D6 C6 G5", step: 0.05, level: 0.25),
        new Score(Sounds.AllDamage, -6)
            .Play(0, Whoosh(400, 2200, 0.16), level: 0.4)
            .Play(0.1, Drum, "A1 A2")
            .Play(0.1, Burst(1700, 100, 0.95), level: 1.5)
            .Play(0.1, Bell, "A3 E4 A4", step: 0.015, level: 0.3)
            .Play(0.18, Glass, "A6 E6 C6 A5 E5", step: 0.06, level: 0.15),
        new Score(Sounds.PlusBall, -10)
            .Play(0, Bubble(from: 0.65), "C5 D5 E5 G5 A5 C6", step: 0.055)
            .Play(0.33, Bell, "C6 E6", step: 0.02, level: 0.4)
            .Echo(),
        new Score(Sounds.FireLine, -9)
            .Play(0, Slide("G3", "G5", 0.36), level: 0.6)
            .Play(0, Whoosh(300, 2600, 0.42), level: 0.8)
            .Play(0.27, Bell, "G5 D6 G6", step: 0.05, level: 0.5)
            .Echo(),
        new Score(Sounds.Undo, -11)
            .Play(0, Reversed(Tick), "C6 A5 G5 E5 D5", step: 0.065, level: 0.8)
            .Play(0, Whoosh(2400, 500, 0.45), level: 0.35)
            .Play(0, Reversed(Marimba), "G4", level: 0.5)
            .Play(0.45, Marimba, "C5"),
    ];

    /// <summary>
    /// Mostly quick runs that a Bell crowns: the reward's Glass notes fall at 0, 0.055 and 0.11,
    /// and its Bell at 0.165 is the fourth step. Levels above 1 do not clip, since Render scales
    /// the finished mix; they only push the other parts of that score down.
    /// </summary>
    private static Score[] Rewards =>
    [
        Star(Sounds.Star1, "C5", "G5 C6"),
        Star(Sounds.Star2, "E5", "C6 E6"),
        Star(Sounds.Star3, "G5", "E6 G6 C7"),
        new Score(Sounds.Carat, -15)
            .Play(0, Glass, "E6", level: 0.7)
            .Play(0.045, Glass, "A6"),
        new Score(Sounds.HeartGain, -11)
            .Play(0, Bubble(from: 0.75), "C4 G4", step: 0.11)
            .Play(0.2, Bell, "E5 C6", step: 0.06, level: 0.55)
            .Echo(),
        new Score(Sounds.PigHammer, -10)
            .Play(0, Drum, "G3", level: 0.6)
            .Play(0, Tick, "D5 A5")
            .Play(0, Burst(1800, 900, 0.06), level: 0.6),
        new Score(Sounds.PigBreak, -7)
            .Play(0, Drum, "C3", level: 0.8)
            .Play(0, Burst(3000, 1200, 0.3), level: 1.2)
            .Play(0.03, Glass, "G6 D6 A6 E6", step: 0.027, level: 0.4)
            .Play(0.19, Glass, "C6 G6 E6 A6 G6 C7", step: 0.062, level: 0.3)
            .Echo(0.085),
        new Score(sound_reward, -10)
            .Play(0, Glass, "G5 C6 E6", step: 0.055)
            .Play(0.165, Bell, "G6", level: 0.6)
            .Play(0, Marimba, "C5", level: 0.6)
            .Echo(),
        new Score(sound_clear_rewardbox, -8)
            .Play(0, Bubble(from: 0.5), "C4", level: 1.5)
            .Play(0, Whoosh(700, 3000, 0.4), level: 0.35)
            .Play(0.08, Glass, "C5 E5 G5 A5 C6 E6", step: 0.045, level: 0.7)
            .Play(0.36, Bell, "C6 E6 G6", step: 0.02, level: 0.5)
            .Echo(),
        new Score(sound_shop_ball_sell, -9)
            .Play(0, Glass, "A6 E6", step: 0.05, level: 0.6)
            .Play(0.13, Marimba, "C5 G5", level: 0.5)
            .Play(0.13, Bell, "C6 E6", step: 0.03, level: 0.7)
            .Echo(),
        new Score(sound_ballupgrade, -8)
            .Play(0, Slide("C4", "C5", 0.3), level: 0.35)
            .Play(0, Marimba, "C5 E5 D5 G5 E5 A5", step: 0.055)
            .Play(0.35, Bell, "G5 C6 E6", step: 0.015, level: 0.6)
            .Echo(),
    ];

    /// <summary>
    /// The only group that uses F and B. Pads enter a little before or with their chord because
    /// they swell: full level comes at 0.18 of their length, so the 1.05 s pad that enters at 0.62
    /// in the clear tune is full near 0.81, after the Bell at 0.64 has struck.
    /// </summary>
    private static Score[] Tunes =>
    [
        new Score(Sounds.Logo, -8)
            .Play(0, Bubble(from: 0.6), "C5 G5", step: 0.15, level: 0.8)
            .Play(0.3, Marimba, "E5 A5", step: 0.11)
            .Play(0.5, Pad(1), "C4 G4 E5", level: 0.16)
            .Play(0.56, Bell, "G5 C6 E6", step: 0.025, level: 0.55)
            .Echo(0.1),

        // Up the home chord, a step through the dominant, and home an octave higher.
        new Score(clear, -6)
            .Play(0, Marimba, "G4 C5 E5 G5", step: 0.09)
            .Play(0.38, Marimba, "A5 B5", step: 0.12)
            .Play(0.38, Marimba, "F4 G4", step: 0.12, level: 0.6)
            .Play(0.64, Drum, "C3", level: 0.45)
            .Play(0.64, Bell, "E5 G5 C6", step: 0.012, level: 0.6)
            .Play(0.62, Pad(1.05), "C4 G4 E5", level: 0.18)
            .Play(0.82, Glass, "E6 G6 C7", step: 0.08, level: 0.22)
            .Echo(0.12),

        // Down to the relative minor: a sigh, not a scolding.
        new Score(lose, -9)
            .Play(0, Marimba, "E5 D5 B4", step: 0.19)
            .Play(0.6, Bell, "A4", level: 0.7)
            .Play(0.55, Pad(1), "A3 C4 E4", level: 0.2)
            .Echo(0.14),
    ];

    /// <summary>
    /// Keeps the stars alike but for their pitches, so that they are heard as one rising series.
    /// The sparkle is a run, not a chord: "G5 C6" enters at 0.04 and 0.09, and a third note would
    /// follow at 0.14.
    /// </summary>
    private static Score Star(string name, string note, string sparkle) => new Score(name, -9)
        .Play(0, Drum, "C3", level: 0.35)
        .Play(0, Bell, note)
        .Play(0.04, Glass, sparkle, step: 0.05, level: 0.45)
        .Echo();
}
