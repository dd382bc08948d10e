namespace Vellicot;

public sealed partial class GameClearPanel
{
    private const float OpeningSeconds = 0.7f;
    private const float CardWidth = 620;

    /// <summary>A stage's card holds two rows, the star reward and the pig.</summary>
    private const float CardHeight = 300;

    /// <summary>The other modes' card holds the star reward alone, and under it the prize once the gauge is full.</summary>
    private const float ModeCardHeight = 170, ModePrizeCardHeight = 260;

    /// <summary>Where the star reward of the other modes stands, so that what the card holds is in its middle.</summary>
    private const float ModeRowY = -46, ModePrizeRowY = -3;
    private const float PigCaratSeconds = 0.5f;
    private const float PigButtonSize = 110;

    /// <summary>A stage's title shrinks before it reaches the finger that points at the ranking beside it.</summary>
    private const float StageTitleWidth = 300;

    /// <summary>The bottom bar stands clear of the banner strip along the screen's foot.</summary>
    private const float BottomY = -500;

    /// <summary>Brings in what the screen starts without: the top, the gauge card and the pig.</summary>
    private static readonly Clip OpeningClip = new Clip("GameClear", OpeningSeconds)
        .Alpha("Panel_bgTop", (0, 1 / 255f), (0.3f, 1))
        .Alpha("mode_top2", (0, 1 / 255f), (0.3f, 1))
        .Scale("mode_top2", (0, 0.6f), (0.4f, 1, Ease.Overshoot))
        .ScaleY("gauge", (0.2f, 0), (0.5f, 1, Ease.Overshoot))
        .Scale("gauge/pig", (0.3f, 0), (OpeningSeconds, 1, Ease.Overshoot));

    private static readonly Clip StarClip = new Clip("GameClear_star", 0.3f).Scale("", (0, 2.2f), (0.3f, 1, Ease.Out)).Alpha("", (0, 0), (0.1f, 1));

    private static readonly Clip RewardBoxClip = new Clip("GameClear_reward_box", 0.6f).Rotation("", (0, 0), (0.15f, -14), (0.3f, 14), (0.45f, -8), (0.6f, 0));

    /// <summary>The pig jumps as a star's carats land in it, and a flash goes off behind it.</summary>
    private static readonly Clip PigGetClip = new Clip("GameClear_pig_carat_get", 0.3f).Scale("", (0, 1), (0.1f, 1.22f, Ease.Out), (0.3f, 1));

    private static readonly Clip PigFlashClip = new Clip("Panel_GameClear_pig_carat_fx", 0.4f).Alpha("", (0, 0.9f), (0.4f, 0)).Scale("", (0, 0.5f), (0.4f, 1.4f, Ease.Out));

    private static readonly Clip BottomClip = new Clip("GameClear_2", 0.3f).Alpha("", (0, 0), (0.2f, 1)).Y("", (0, -580), (0.3f, BottomY, Ease.Out));

    private static readonly float[] StarX = [-170, 0, 170];

    /// <summary>Where the carats land in the pig, which stands on the other side in a language read from the right.</summary>
    private const float PigLandingX = -230;

    /// <summary>The carats that fly from the stars into the pig; one clip a star, all of one length, for each reading order.</summary>
    private static readonly Clip[] PigCaratClips = [.. Enumerable.Range(1, 3).Select(star => PigCaratClip(star, fromTheRight: false))];

    private static readonly Clip[] PigCaratClipsFromTheRight = [.. Enumerable.Range(1, 3).Select(star => PigCaratClip(star, fromTheRight: true))];

    private ClipPlayer m_clearani = null!;
    private readonly Node[] starImages = new Node[3];
    private readonly Node[] m_pig_carats = new Node[3];
    private Node ModeNormal = null!, Mode100ball = null!, ModeClassic = null!;
    private Node ClearImg = null!, FailImg = null!, Stars = null!;
    private Node rightstage = null!, rightmode = null!, m_pig = null!;
    private Sprite star_GageInner_stage = null!, star_GageInner = null!, m_pig_gauge = null!;
    private Label rewardcount_stage = null!, rewardcount_mode = null!, m_pig_mycarat = null!, m_pig_time = null!;
    private Node m_pig_fxobj = null!, m_pig_caratmaxobj = null!;
    private ClipPlayer m_pig_img_ani = null!, m_pig_fxcarat_ani = null!;

    /// <summary>The mode gauge's prize of carats pops when its popup opens.</summary>
    private ScaleTween rewardtween = null!;
    private Label stageLabel = null!, _100ball_score = null!, Classic_score = null!, Classic_bestscore = null!;
    private Node m_reward_box = null!;
    private Node m_ranking_button = null!;
    private Node cardLine = null!;
    private Sprite cardBackground = null!;
    private Node clearbottom = null!;
    private Node ModeNext = null!, ReplayBtn = null!, AdBtn = null!, AdBtn_back = null!, AdBtn_alarm = null!;
    private Node clear_nextarrow = null!, stagenext_obj = null!, img_reward = null!, img_alram = null!;
    private Label stagetext_next = null!;
    private HitArea AdBtn_btn = null!;
    /// <summary>The buttons that the bottom bar's arrival switches on: the exits, sharing and the ranking.</summary>
    private HitArea[] buttons = [];

    public static Node Layout(GameClearPanel panel)
    {
        var root = new Node(TemplateName,
            // Opaque, so that the stage's own header and item bar do not show through.
            Kit.Cover("Sprite_Screen", Theme.Night),
            Kit.Sky(),
            new Node("GameClear",
                TopBar.Build(panel.OnClickHeartStore, panel.OnClickStore,
                    TopBar.Button("Button_Setting", "icon_gear", Theme.Quiet, panel.OnClickSettingPanel),
                    TopBar.Button("Button_MoreGames", "icon_games", Theme.Quiet, panel.OnClickMoreGames)),
                new Node("mode_top2",
                    StageTop(panel).Bind(out panel.ModeNormal),
                    ScoreTop("mode_100ball", "mode_hundred_balls", out panel._100ball_score).Bind(out panel.Mode100ball),
                    ClassicTop(panel).Bind(out panel.ModeClassic)),
                Card(panel).At(0, -120),
                new Node("btn", Kit.Plate("Button_AD", Theme.Free, panel.OnClickAd, 300, 96).Bind(out panel.AdBtn_btn).Holding(
                    Kit.Image("cover", Theme.Unavailable.Picture, 300, 96).Hidden().Bind(out panel.AdBtn_back),
                    Kit.Icon("icon", "icon_video", 46).At(-96, Kit.FaceY),
                    Kit.Icon("carat", "carat", 40).At(-10, Kit.FaceY),
                    Kit.Text("Label", $"+{AdCarats}", 36, 110).Shadowed().At(70, Kit.FaceY),
                    Kit.Image("alram", "notice_dot", 30, 30).At(136, 36).Bind(out panel.AdBtn_alarm)).Bind(out panel.AdBtn)).At(0, -365),
                Bottom(panel).At(0, BottomY).Hidden().Bind(out panel.clearbottom),
                new Node("pig_carats", [.. Enumerable.Range(0, 3).Select(i =>
                    Kit.Icon($"Panel_GameClear_pig_carat_{i + 1}", "carat", 44).At(StarX[i], 250).Faded(0)
                        .With(new ClipPlayer(PigCaratClips[i], PigCaratClipsFromTheRight[i])).Bind(out panel.m_pig_carats[i]))]))
            .With(new ClipPlayer(OpeningClip)).Bind(out panel.m_clearani))
        .AtDepth(Depth.Screen).With(panel.ranking);
        panel.buttons = [.. new[] { "btn_2/Button_x", "btn_2/Button_Share", "btn_2/Button_RePlay", "btn_2/Button_Next", "mode_top2/mode_normal/Button_Ranking",
            "Panel_bgTop/money/life", "Panel_bgTop/money/carat", "Panel_bgTop/btn/Button_Setting", "Panel_bgTop/btn/Button_MoreGames", "gauge/pig/img" }
            .Select(path => root.Get<HitArea>($"GameClear/{path}"))];
        panel.ModeNext = root.Get("GameClear/btn_2/Button_Next");
        panel.m_ranking_button = root.Get("GameClear/mode_top2/mode_normal/Button_Ranking");
        panel.ReplayBtn = root.Get("GameClear/btn_2/Button_RePlay");
        panel.star_GageInner_stage = root.Get<Sprite>("GameClear/gauge/stage/Gage/Fill");
        panel.star_GageInner = root.Get<Sprite>("GameClear/gauge/mode/Gage/Fill");
        panel.m_pig_gauge = root.Get<Sprite>("GameClear/gauge/pig/gauge/Fill");
        panel.cardBackground = root.Get<Sprite>("GameClear/gauge/Sprite_Background");
        root.Get<CountUp>("GameClear/Panel_bgTop/money/carat/Label_num").Read = () => Account.Instance.m_myjewel - panel.unshownCarats;
        return root;
    }

    private static Clip PigCaratClip(int star, bool fromTheRight) =>
        new Clip($"Panel_GameClear_pig_carat_{star}{(fromTheRight ? "_from_the_right" : "")}", PigCaratSeconds)
        .Alpha("", (0, 1), (PigCaratSeconds - 0.05f, 1), (PigCaratSeconds, 0))
        .X("", (0, StarX[star - 1]), (PigCaratSeconds, fromTheRight ? -PigLandingX : PigLandingX, Ease.Linear))
        .Y("", (0, 250), (PigCaratSeconds, -215, Ease.Linear));

    private static Node StageTop(GameClearPanel panel) => new("mode_normal",
        Kit.Text("stage", "", 34, 360).Tinted(Theme.Cyan).At(0, 470).Bind(out panel.stageLabel),
        Kit.Plate("Button_Ranking", Theme.Quiet, panel.ranking.ShowRanking, 112, 104)
            .Holding(Kit.Icon("img", "icon_podium", 56).At(0, Kit.FaceY)).At(270, 470),
        Kit.Caption("clear", "clear", 96, StageTitleWidth).Shadowed().At(0, 390).Bind(out panel.ClearImg),
        Kit.Caption("fail", "fail", 80, StageTitleWidth).Tinted(Theme.Muted).Shadowed().At(0, 390).Bind(out panel.FailImg),
        new Node("star",
            Kit.Radiance(Theme.Gold, 560).At(0, 220),
            StarSlot(panel, 0, 130), StarSlot(panel, 1, 190), StarSlot(panel, 2, 130)).Bind(out panel.Stars),
        NextStage(panel).At(0, 84));

    /// <summary>The stage after this one, and what its first clear pays.</summary>
    private static Node NextStage(GameClearPanel panel) => new Node("stage_next",
        Kit.Icon("arrow", "icon_right", 30).At(-110, 0).Bind(out panel.clear_nextarrow),
        Kit.Text("number", "", 30, 160).Tinted(Theme.Cyan).Aligned(TextAlign.Left).At(-85, 0).Bind(out panel.stagetext_next),
        new Node("StageBtn",
            StageLooks.RewardBadge().Bind(out panel.img_reward),
            StageLooks.RewardMark().At(50, 18).Bind(out panel.img_alram)).At(132, 0).Bind(out panel.stagenext_obj))
        .With(new ReadingOrder { Pointing = ["arrow"] });

    private static Node StarSlot(GameClearPanel panel, int index, float size) => new Node($"Star{index + 1}",
        Kit.Icon("empty", "star_empty", size),
        Kit.Icon("img", "star", size).Hidden().With(new ClipPlayer(StarClip)).Sounding(Sounds.Star(index + 1), SoundTrigger.Call)
            .Bind(out panel.starImages[index]))
        .At(StarX[index], index == 1 ? 240 : 200);

    private static Node ScoreTop(string name, string modeKey, out Label score) => new(name,
        Kit.Caption("mode", modeKey, 34, 360).Tinted(Theme.Cyan).At(0, 470),
        Kit.Caption("clear", "clear", 96, 560).Shadowed().At(0, 390),
        Kit.Radiance(Theme.Cyan, 460).At(0, 220),
        Kit.Caption("Label_score", "score", 34, 300).Shadowed().At(0, 270),
        Kit.Text("score", "", 110, 560).Tinted(Theme.Gold).Shadowed().At(0, 180).Bind(out score));

    private static Node ClassicTop(GameClearPanel panel) =>
        ScoreTop("mode_classic", "mode_classic", out panel.Classic_score).Holding(new Node("Label_bestscore",
            Kit.Icon("icon", "crown", 40).At(-80, 0),
            Kit.Text("bestscore", "", 40, 180).Tinted(Theme.Gold).At(30, 0).Bind(out panel.Classic_bestscore)).At(0, 90));

    private static Node Card(GameClearPanel panel) => new Node("gauge",
        Kit.Card("Sprite_Background", CardWidth, CardHeight),
        new Node("stage",
            Kit.Icon("icon", "star", 52).At(-260, 96),
            Kit.Caption("Title", "star_reward", 30, 300).Aligned(TextAlign.Left).At(-224, 96),
            Kit.Text("Label_number", "", 30, 160).Tinted(Theme.Gold).Aligned(TextAlign.Right).At(270, 96).Bind(out panel.rewardcount_stage),
            Kit.Gauge("Gage", "gauge_gold", StarGauge.Width, 26).At(-20, 40),
            Kit.Icon("reward_box", "gift", 64).At(272, 40).With(new ClipPlayer(RewardBoxClip)).Bind(out panel.m_reward_box))
            .With(new ReadingOrder { Pointing = ["Gage/Fill"] }).Bind(out panel.rightstage),
        new Node("mode",
            Kit.Icon("icon", "star", 52).At(-260, 70),
            Kit.Caption("Title", "star_reward", 30, 300).Aligned(TextAlign.Left).At(-224, 70),
            Kit.Text("Label_number", "", 30, 160).Tinted(Theme.Gold).Aligned(TextAlign.Right).At(270, 70).Bind(out panel.rewardcount_mode),
            Kit.Gauge("Gage", "gauge_gold", StarGauge.Width, 26).At(0, 10),
            new Node("tween_reward_carat", Kit.Icon("icon", "carat", 40).At(-30, 0),
                Kit.Text("Label", $"+{AdCarats}", 30, 100).Tinted(Theme.Gold).At(30, 0)).At(0, -70)
                .With(panel.rewardtween = new ScaleTween(1.6f, 1) { Duration = 0.35f, Ease = Ease.Overshoot, Enabled = false }))
            .At(0, ModeRowY).With(new ReadingOrder { Pointing = ["Gage/Fill"] }).Bind(out panel.rightmode),
        Kit.Image("line", "white", CardWidth - 60, 2).Tinted(Theme.Muted.WithAlpha(0.3f)).At(0, -10).Bind(out panel.cardLine),
        new Node("pig",
            Kit.Glow("fx", Theme.Gold.WithAlpha(0.5f), 170).At(-240, -80).Pulsing().Hidden().Bind(out panel.m_pig_fxobj),
            Kit.Glow("Panel_GameClear_pig_carat_fx", Theme.Gold, 150).At(-240, -80).Faded(0)
                .With(panel.m_pig_fxcarat_ani = new ClipPlayer(PigFlashClip)),
            Kit.Icon("img", "pig", 92).At(-240, -80).Pressable(panel.OnClickPigStore, PigButtonSize, PigButtonSize)
                .With(panel.m_pig_img_ani = new ClipPlayer(PigGetClip)),
            Kit.Caption("Title", "piggy_bank", 30, 260).Aligned(TextAlign.Left).At(-180, -56),
            Kit.Gauge("gauge", "gauge_pink", 260, 22).At(-50, -98).Holding(
                Kit.Tag("max", 72, 30, Kit.Caption("Label", "pig_max", 18, 60)).Hidden().Bind(out panel.m_pig_caratmaxobj)),
            new Node("carat", Kit.Icon("icon", "carat", 40).At(-40, 0),
                Kit.Text("Label_num", "", 32, 120).Tinted(Theme.Gold).Aligned(TextAlign.Left).At(-14, 0)
                    .Bind(out panel.m_pig_mycarat)).At(200, -80),
            // Under the gauge, where there is room for the words that say what the countdown counts.
            Kit.Text("Label_time", "", 20, 260).Tinted(Theme.Gold).At(-50, -126).Hidden().Bind(out panel.m_pig_time))
            .With(new ReadingOrder { Pointing = ["gauge/Fill"] }).Bind(out panel.m_pig))
        .With(new ClipPlayer());

    private static Node Bottom(GameClearPanel panel) => new Node("btn_2",
        Kit.Plate("Button_x", Theme.Quiet, panel.OnClickClose, 140, 124).Holding(Kit.Icon("img", "icon_home", 60).At(0, Kit.FaceY)).At(-260, 0),
        Kit.Plate("Button_Share", Theme.Quiet, panel.OnClickShareBtn, 140, 124).Holding(Kit.Icon("img", "icon_share", 60).At(0, Kit.FaceY)).At(-105, 0),
        Kit.Plate("Button_RePlay", Theme.Quiet, panel.OnClickReplay, 140, 124).Holding(
            Kit.Icon("img", "icon_replay", 60).At(0, Kit.FaceY),
            // A stage's replay shows its heart in the top corner, clear of the arrow.
            GamePausePanel.HeartCost().Scaled(0.8f).At(42, 47)).At(105, 0),
        Kit.Plate("Button_Next", Theme.Primary, panel.OnClickNext, 330, 124).Holding(
            Kit.Caption("img", "next", 48, 180).Shadowed().At(-40, Kit.FaceY),
            GamePausePanel.HeartCost().At(110, Kit.FaceY)).At(135, 0))
        .With(new ClipPlayer(BottomClip));

    /// <summary>Shows the face of the mode and result, and what the opening starts from.</summary>
    private void ShowLayout()
    {
        var account = Account.Instance;
        var stage = opening.Mode == PlayMode.Stage;
        (ModeNormal.Active, Mode100ball.Active, ModeClassic.Active) =
            (stage, opening.Mode == PlayMode.HundredBall, opening.Mode == PlayMode.Classic);
        (rightstage.Active, rightmode.Active, m_pig.Active, cardLine.Active) = (stage, !stage, stage, stage);
        var prize = opening.Prize == StarGauge.ModeCarats;
        rightmode.Get("tween_reward_carat").Active = prize;
        cardBackground.Size = new Vector2(CardWidth, stage ? CardHeight : prize ? ModePrizeCardHeight : ModeCardHeight);
        rightmode.Y = prize ? ModePrizeRowY : ModeRowY;
        (ClearImg.Active, FailImg.Active, Stars.Active) = (opening.IsCleared, !opening.IsCleared, stage);
        stageLabel.Text = $"{World.Localization["stage"]} {m_current_stage}";
        foreach (var (index, star) in starImages.Index())
            (star.Active, star.LocalScale) = (index < opening.StarsBefore, Vector2.One);

        // A stage beyond the last that shows a next stage has only the replay.
        var next = stage && opening.IsCleared && m_current_stage != LastShownNext;
        (ModeNext.Active, ReplayBtn.Active) = (next, !next);
        ReplayBtn.Get("heart").Active = stage;
        (clearbottom.Get("Button_x").X, clearbottom.Get("Button_Share").X) = next ? (-260, -105) : (-180, 0);
        ReplayBtn.X = next ? 105 : 180;
        // The stage after this one shows, won or lost, with what its first clear pays; but after the last stage of the
        // first thousand only its arrow, as Next is not offered there, and after the very last stage nothing.
        var exists = stage && m_current_stage < Account.max_stage;
        clear_nextarrow.Active = exists;
        stagenext_obj.Active = stagetext_next.Node.Active = exists && !(opening.IsCleared && m_current_stage == LastShownNext);
        NextStageInfo(m_current_stage + 1);

        _100ball_score.SetNumber(opening.Score);
        Classic_score.SetNumber(opening.Score);
        Classic_bestscore.SetNumber(account.m_classicbestscore);
        var gauge = stage ? star_GageInner_stage : star_GageInner;
        gauge.Fill = StarGauge.WidthOf(opening.GaugeBefore) / StarGauge.Width;
        (stage ? rewardcount_stage : rewardcount_mode).Text = $"{opening.GaugeBefore} / {StarGauge.Size}";
        ShowPig(account.m_pigcount - (opening.IsCleared ? StarCarats.Gain(opening.StarsBefore, opening.Stars) : 0));
        AdBtn.Active = !account.m_clear_video;
        clearbottom.Active = false;
        m_clearani.Play(OpeningClip.Name);
    }

    /// <summary>The next stage's number, and the badge of its reward while that is still to be had.</summary>
    private void NextStageInfo(int _nextstage)
    {
        stagetext_next.Text = $"{World.Localization["stage"]} {_nextstage}";
        StageLooks.ShowReward(img_reward, img_alram, Account.Instance, _nextstage);
    }

    /// <summary>The pig's carats and gauge; a full pig glows and is marked full.</summary>
    private void ShowPig(float count)
    {
        m_pig_gauge.Fill = PiggyBank.GaugeFill(count);
        m_pig_mycarat.SetNumber((int)count);
        m_pig_fxobj.Active = m_pig_caratmaxobj.Active = count >= Account.Instance.Pig_MaxGauge;
    }
}
