namespace Vellicot;

// The fire-line item: a full gauge draws two, three or four lines for the coming volley.
public sealed partial class Game
{
    private const int DrawRange = 10000;
    private const int TwoLinesBelow = 6500;
    private const int ThreeLinesBelow = 9200;
    private const int FireLineMaxBalls = 200;

    /// <summary>The gauge drains and the count rolls up three times as fast as the clock runs.</summary>
    private const float GaugeRollRate = 3;
    private const float GaugeDrainRate = 0.9f;
    private const float WarningSeconds = 2;

    public float ingame_changemissilegauge_countspeed;

    /// <summary>The warning about carats or the gauge is showing.</summary>
    public bool WarnNeedRuby_playon;

    private bool fireLineWorking;

    /// <summary>The fire-line item may start: the player aims freely, with a full gauge, and nothing else is at work.</summary>
    private bool MayDrawFireLines =>
        _gamemode == PlayMode.Stage && state == State.Control && !isDragging && !isitem && !noclickobj.Active && !m_screen.Active
        && !ischangeballline && _GameFireState == GameFireType.None;

    public void Item_Change_BallLine()
    {
        if (ingame_changemissilegauge >= m_Changemissile_Maxgauge)
        {
            if (MayDrawFireLines)
                StartRoutine(Item_Change_BallLine_Ani());
        }
        else if (!ischangeballline && state == State.Control)
        {
            Warn("needmissilegauge");
        }
    }

    /// <summary>How many fire lines a draw from 0 to 9999 gives.</summary>
    public static int FireLinesFor(int draw) => draw < TwoLinesBelow ? 2 : draw < ThreeLinesBelow ? 3 : 4;

    private IEnumerable<Wait> Item_Change_BallLine_Ani()
    {
        noclickobj.Active = true;
        ChangeUpgradeIcon();
        isitem = fireLineWorking = true;
        m_randommissile_collider.Enabled = false;
        var account = Account.Instance;
        if (!account.m_firstshot_randomitem)
        {
            account.m_firstshot_randomitem = true;
            _fingerobj_firstshot_randomitem?.Active = false;
        }
        var effect = LauncherEffect("item_randommissile");
        StartRoutine(MissileGauge_DownAni());
        yield return Wait.Seconds(1.2f);

        effect.Stop();
        ischangeballline = true;
        noclickobj.Active = false;
        ChangeUpgradeIcon();
        m_randommissile_ts.StopAt(0);
        m_randommissile_hit_ta.Node.Active = true;
        m_randommissile_hit_ta.Play();
        yield return Wait.Seconds(0.1f);

        var lines = FireLinesFor(World.Random.Next(DrawRange));
        FirebaseMgr.instance.FirebaseLog($"G_Inagme_RandomFire_Use_Line{lines}");
        useitem_change_fireline_num = lines;
        ShowDial(lines);
        ReConnectBall();
        var gauge = ingame_changemissilegauge;
        AddFireLineBalls();
        yield return Wait.Seconds(0.8f);

        if (IsOpening)
        {
            yield return Wait.Seconds(0.1f);
        }
        else
        {
            // One clock runs both counts, and it runs every frame: the count and the gauge end together.
            var start = shownBallCount;
            for (var clock = Time.Delta; ; clock += Time.Delta)
            {
                yield return Wait.Frame;
                var t = Math.Min((clock + Time.Delta) * GaugeRollRate, 1);
                ShowBallCount((int)(start + (basicBallCount - start) * t));
                ingame_changemissilegauge = gauge * (1 - t);
                if (t >= 1)
                    break;
            }
            ShowBallCount(basicBallCount);
            yield return Wait.Seconds(0.1f);
        }

        m_ballmaxcount1 = FireLineMaxBalls;
        CalCulateFireBallCount();
        ChangeBallSize();
        account.m_ingame_missilegauge_isfull = false;
        account.m_ingame_changemissilegauge = ingame_changemissilegauge = 0;
        SaveDataUtility.Save();
        Save_StageData(isturnon: false);
        fireLineWorking = false;
        ReleaseItemHold();
    }

    private IEnumerable<Wait> MissileGauge_DownAni()
    {
        var start = changemissliegauge_sprite_btn1.Fill;
        ingame_changemissilegauge_countspeed = 0;
        if (IsOpening)
            yield break;
        yield return Wait.For(DrainGauge(start, GaugeDrainRate));
    }

    /// <summary>Empties the two gauge pictures from a fill, ending when the time is up rather than on a value.</summary>
    private IEnumerable<Wait> DrainGauge(float start, float rate)
    {
        for (var t = 0f; t < 1;)
        {
            ingame_changemissilegauge_countspeed += Time.Delta;
            t = Math.Min(ingame_changemissilegauge_countspeed * rate, 1);
            changemissliegauge_sprite_btn1.Fill = changemissliegauge_sprite_btn2.Fill = start * (1 - t);
            yield return Wait.Frame;
        }
    }

    /// <summary>Shows the warning with a text, unless one is showing.</summary>
    private void Warn(string key)
    {
        if (WarnNeedRuby_playon)
            return;
        m_warning_local.Key = key;
        m_warning_local.ReflashLocalize();
        StartRoutine(BallReturning_WarnNeedRuby());
    }

    private IEnumerable<Wait> BallReturning_WarnNeedRuby()
    {
        WarnNeedRuby_playon = true;
        m_warningobj.Node.Active = true;
        m_warningobj.Node.LocalPosition = Vector3.Zero;
        m_warningobj.Play("WarningRuby2");
        yield return Wait.Seconds(WarningSeconds);
        WarnNeedRuby_playon = false;
        m_warningobj.Node.Active = false;
    }
}
