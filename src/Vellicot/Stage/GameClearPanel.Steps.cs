namespace Vellicot;

// The clear screen's opening, driven by its frame step: the stars one after another, each with its sparkle, its step on
// the star gauge and its carats into the pig; then the prize of a full gauge, the review question and the bottom bar,
// which alone switches the buttons on.
public sealed partial class GameClearPanel
{
    private const float SparkleSeconds = 0.25f;
    private const float GaugeStepSeconds = 0.1f;
    private const float ReviewPauseSeconds = 0.3f;

    /// <summary>The pig's count covers each new sum in half a second.</summary>
    private const float PigCountSpeed = 2;

    private const string SparkleEffect = "Star_01_Anim_03";

    /// <summary>Where the star steps stand. A step without a wait acts on the frame after it was entered.</summary>
    private enum StarStep
    {
        Done,
        Begin,
        BeforeStar,
        Star,
        AfterStars,
        ReviewAfterPrize,
        AfterFailure,
        ModeOutcome,
        ModeFill,
        ModeGaugeDone,
        AfterModePrize,
    }

    private readonly VisualEffect?[] starSparkles = new VisualEffect?[3];

    /// <summary>Per star, the time since its sparkle was due to start, while it waits.</summary>
    private readonly float?[] sparkleTimers = new float?[3];

    /// <summary>Per star, the time since its gauge step was due to start, while it waits.</summary>
    private readonly float?[] gaugeStepTimers = new float?[3];

    private bool clearopen;
    private float clearopentime;
    private StarStep clearstar_ani_step;

    /// <summary>The star that the star steps are at, 0 to 2.</summary>
    private int clearstar_index;
    private float clearstar_time;
    private float m_modegauge_moveon_time;

    /// <summary>A prize popup of the screen is up, or about to be; the review question waits for it.</summary>
    private bool rewardpanelopen;

    /// <summary>How long the bottom bar waits for a prize popup to close before it comes in.</summary>
    private float delay_clearbottom_ani;

    /// <summary>The pig's count as shown, and where it is heading; a pig routine raises the target.</summary>
    private int m_current_pigcaratcount, m_start_pigcaratcount, m_end_pigcaratcount;
    private float ballmovespeed;

    /// <summary>The screen's opening clip is over; from then on the back key means home, while the stars still play.</summary>
    private bool OpeningPlayed => isOpened && !clearopen;

    private bool IsNewStar(int star) => star >= opening.StarsBefore && star < opening.Stars;

    private int GaugeAfter => opening.GaugeBefore + Math.Max(0, opening.AddedStars);

    private void StartSteps()
    {
        (clearopen, clearopentime) = (true, 0);
        (clearstar_ani_step, clearstar_time, m_modegauge_moveon_time) = (StarStep.Begin, 0, 0);
        Array.Fill(sparkleTimers, null);
        Array.Fill(gaugeStepTimers, null);
        (rewardpanelopen, m_change_piggauge, delay_clearbottom_ani) = (false, false, 0);
        var pig = (int)Account.Instance.m_pigcount - (opening.IsCleared ? StarCarats.Gain(opening.StarsBefore, opening.Stars) : 0);
        (m_current_pigcaratcount, m_start_pigcaratcount, m_end_pigcaratcount) = (pig, pig, pig);
    }

    /// <summary>Once the opening clip has brought the screen in, a newcomer is shown the ranking.</summary>
    private void RunOpening()
    {
        if (!clearopen || (clearopentime += Time.Delta) <= OpeningSeconds)
            return;
        clearopen = false;
        PointAtRanking();
    }

    private void GoTo(StarStep step) => (clearstar_ani_step, clearstar_time) = (step, 0);

    /// <summary>How long a star step waits before it acts; one without a wait acts on the next frame.</summary>
    private float WaitOf(StarStep step) => step switch
    {
        StarStep.BeforeStar => clearstar_index == 0 ? 1.0f : 0.3f,
        StarStep.AfterStars => 0.6f,
        StarStep.ReviewAfterPrize => 0.3f,
        StarStep.AfterFailure => 1.5f,
        StarStep.ModeFill => opening.AddedStars < 1 ? 0 : 0.5f,
        StarStep.AfterModePrize => 0.1f,
        _ => 0,
    };

    private void RunStarSteps()
    {
        if (clearstar_ani_step == StarStep.Done)
            return;
        var wait = WaitOf(clearstar_ani_step);
        if ((clearstar_time += Time.Delta) <= wait && wait > 0)
            return;
        switch (clearstar_ani_step)
        {
            case StarStep.Begin when opening.Mode != PlayMode.Stage:
                ShowGauge(opening.GaugeBefore);
                GoTo(StarStep.ModeOutcome);
                break;
            case StarStep.Begin:
                ShowGauge(opening.GaugeBefore);
                PlayOutcome();
                if (!opening.IsCleared)
                    StartRoutine(PlayBottomAni());
                clearstar_index = 0;
                GoTo(opening.IsCleared ? StarStep.BeforeStar : StarStep.AfterFailure);
                break;
            case StarStep.BeforeStar:
                GoTo(StarStep.Star);
                break;
            case StarStep.Star:
                ShowStar(clearstar_index);
                if (clearstar_index == 0 && opening.Stars <= opening.StarsBefore)
                    StartRoutine(PlayBottomAni());
                var more = ++clearstar_index < opening.Stars;
                GoTo(more ? StarStep.BeforeStar : StarStep.AfterStars);
                break;
            case StarStep.AfterStars when GaugeAfter < StarGauge.Size:
            case StarStep.ReviewAfterPrize:
                if (Account.Instance._ReviewOn)
                    StartRoutine(AskForReview());
                GoTo(StarStep.Done);
                break;
            case StarStep.AfterStars:
                StartRoutine(ShowPrize());
                GoTo(StarStep.ReviewAfterPrize);
                break;
            case StarStep.ModeOutcome when opening.IsCleared:
                PlayOutcome();
                GoTo(StarStep.ModeFill);
                break;
            case StarStep.ModeOutcome:
                PlayOutcome();
                StartRoutine(PlayBottomAni());
                GoTo(StarStep.Done);
                break;
            case StarStep.ModeFill when opening.AddedStars < 1:
                GoTo(StarStep.ModeGaugeDone);
                break;
            case StarStep.ModeFill:
                FillModeGauge();
                break;
            case StarStep.ModeGaugeDone when opening.GaugeBefore + opening.AddedStars < StarGauge.Size:
                StartRoutine(PlayBottomAni());
                GoTo(StarStep.Done);
                break;
            case StarStep.ModeGaugeDone:
                StartRoutine(ShowPrize());
                GoTo(StarStep.AfterModePrize);
                break;
            default:
                GoTo(StarStep.Done);
                break;
        }
    }

    /// <summary>The screen says how it went: a win, as every classic end counts, or a loss.</summary>
    private void PlayOutcome() =>
        SoundManager.Instance.PlayEffect(opening.IsCleared ? SoundManager.EffectType.clear : SoundManager.EffectType.lose);

    /// <summary>
    /// A new star's image arrives with its own click, each a step higher than the last, and its sparkle, which then moves
    /// the gauge and feeds the pig. The stars held before stand from the opening on, silent.
    /// </summary>
    private void ShowStar(int star)
    {
        if (star < opening.StarsBefore)
            return;
        starImages[star].Active = true;
        starImages[star].Get<ClipPlayer>().Play(StarClip.Name);
        starImages[star].Get<SoundPlayer>().Play();
        sparkleTimers[star] = 0;
    }

    /// <summary>The sparkles and gauge steps that the stars have set going, each acting once on its own time.</summary>
    private void RunStarTimers()
    {
        for (var star = 0; star < gaugeStepTimers.Length; star++)
        {
            if (gaugeStepTimers[star] is { } waited && (gaugeStepTimers[star] = waited + Time.Delta) > GaugeStepSeconds)
            {
                gaugeStepTimers[star] = null;
                StepGauge(star);
            }
        }
        for (var star = 0; star < sparkleTimers.Length; star++)
        {
            if (sparkleTimers[star] is { } waited && (sparkleTimers[star] = waited + Time.Delta) > SparkleSeconds)
            {
                sparkleTimers[star] = null;
                starSparkles[star] = GameUnitFactory.Instance.CreateVisualEffect(SparkleEffect, Vector3.Zero, true, starImages[star].Parent);
                gaugeStepTimers[star] = 0;
            }
        }
    }

    /// <summary>
    /// One new star's step on the stage gauge: the bar and its count move on by one star and are saved, and the star's
    /// carats fly to the pig. The last new star brings the bottom bar when neither a prize nor the review follows.
    /// </summary>
    private void StepGauge(int star)
    {
        var reached = star + 1 - opening.StarsBefore;
        if (opening.AddedStars >= 1 && reached >= 1)
        {
            ShowGauge(opening.GaugeBefore + reached);
        }
        m_change_piggauge = true;
        StartRoutine(PlayPigAni(star));
        SaveDataUtility.Save();
        var last = star == starImages.Length - 1 || !IsNewStar(star + 1);
        if (last && GaugeAfter < StarGauge.Size && !Account.Instance._ReviewOn)
            StartRoutine(PlayBottomAni());
    }

    /// <summary>The stage gauge or the mode gauge at a count; the bar stops at full while a stage's count goes on.</summary>
    private void ShowGauge(int count)
    {
        var stage = opening.Mode == PlayMode.Stage;
        (stage ? star_GageInner_stage : star_GageInner).Fill = StarGauge.WidthOf(Math.Min(count, StarGauge.Size)) / StarGauge.Width;
        (stage ? rewardcount_stage : rewardcount_mode).Text = $"{(stage ? count : Math.Min(count, StarGauge.Size))} / {StarGauge.Size}";
    }

    /// <summary>
    /// The mode gauge runs from its count before to its count after, faster per star the more stars there are: a
    /// quarter of a second a star up to four, about 1.7 s for thirty.
    /// </summary>
    private void FillModeGauge()
    {
        var added = opening.AddedStars;
        var speed = added <= 4 ? 4f / added : (((added / 3) + 1) * 1.2f + 4) / added;
        m_modegauge_moveon_time += Time.Delta;
        var progress = Math.Clamp(m_modegauge_moveon_time * speed, 0, 1);
        var (from, to) = (StarGauge.WidthOf(opening.GaugeBefore), StarGauge.WidthOf(Math.Min(GaugeAfter, StarGauge.Size)));
        var width = MathF.Truncate(from + progress * (to - from));
        star_GageInner.Fill = width / StarGauge.Width;
        var counted = opening.GaugeBefore + (int)(progress * (Math.Min(GaugeAfter, StarGauge.Size) - opening.GaugeBefore));
        rewardcount_mode.Text = $"{counted} / {StarGauge.Size}";
        if (width < to)
            return;
        ShowGauge(GaugeAfter);
        GoTo(StarStep.ModeGaugeDone);
    }

    /// <summary>A star's carats fly into the pig; once they land, the pig's count sets off towards its new sum.</summary>
    private IEnumerable<Wait> PlayPigAni(int star)
    {
        var carats = m_pig_carats[star];
        var clip = (World.Localization.IsRightToLeft ? PigCaratClipsFromTheRight : PigCaratClips)[star];
        carats.Active = true;
        carats.Get<ClipPlayer>().Play(clip.Name);
        if (clip.Length > 0)
            yield return Wait.Seconds(clip.Length);
        m_pig_img_ani.Play(PigGetClip.Name);
        m_pig_fxcarat_ani.Play(PigFlashClip.Name);
        ballmovespeed = 0;
        m_start_pigcaratcount = m_current_pigcaratcount;
        m_end_pigcaratcount += StarCarats.Gain(star, star + 1);
        carats.Active = false;
        yield return Wait.Frame;
    }

    /// <summary>The pig's count on its way to the carats that have landed; done once it gets there.</summary>
    private void CountPigCarats()
    {
        if (m_current_pigcaratcount == m_end_pigcaratcount)
            return;
        ballmovespeed += Time.Delta;
        var progress = Math.Clamp(PigCountSpeed * ballmovespeed, 0, 1);
        m_current_pigcaratcount = (int)(m_start_pigcaratcount + progress * (m_end_pigcaratcount - m_start_pigcaratcount));
        ShowPig(m_current_pigcaratcount);
        if (m_current_pigcaratcount == m_end_pigcaratcount)
            m_change_piggauge = false;
    }

    /// <summary>
    /// The store-review question, once the pig and any prize are done; the bottom bar follows its answer, once the
    /// question's closing has played.
    /// </summary>
    private IEnumerable<Wait> AskForReview()
    {
        yield return Wait.Until(() => !m_change_piggauge && !rewardpanelopen);
        yield return Wait.RealSeconds(ReviewPauseSeconds);
        if (Account.Instance._ReviewOn)
        {
            SaveDataUtility.Save();
            var question = review.Open();
            yield return Wait.Until(() => !review.IsOpen);
            delay_clearbottom_ani = question?.tweenDuration ?? 0;
        }
        yield return Wait.For(PlayBottomAni());
    }

    /// <summary>
    /// Switches the buttons on once the pig has counted its carats; then, when a prize popup has just been taken, waits
    /// for its closing and brings in the bottom bar. From the moment the buttons are on they answer a press, while the
    /// bar is still on its way. A bar that is already in stays put, as after a doubled prize and the review question,
    /// which both call for it.
    /// </summary>
    private IEnumerable<Wait> PlayBottomAni()
    {
        yield return Wait.Until(() => !m_change_piggauge);
        IsReady = true;
        EnableButtons(true);
        if (delay_clearbottom_ani > 0)
            yield return Wait.Seconds(delay_clearbottom_ani);
        reward.Close();
        if (!clearbottom.Active)
        {
            clearbottom.Active = true;
            clearbottom.Get<ClipPlayer>().Play(BottomClip.Name);
        }
    }

    /// <summary>Sends the star sparkles that still stand on the stars back to their pool.</summary>
    private void ReleaseSparkles()
    {
        for (var star = 0; star < starSparkles.Length; star++)
        {
            if (starSparkles[star] is { } sparkle && sparkle.Exists() && sparkle.Node.Parent == starImages[star].Parent)
                sparkle.Destroy();
            starSparkles[star] = null;
        }
    }
}
