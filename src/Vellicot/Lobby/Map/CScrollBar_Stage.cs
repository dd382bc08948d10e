namespace Vellicot;

/// <summary>A row of the stage map: four stages with their numbers, stars, waiting rewards and the links between them.</summary>
public sealed partial class CScrollBar_Stage : IScrollBar
{
    public const string stagename_before = "ui_intitle_stage_num_";

    private static readonly Color LinkDim = Color.Hex(0x4a3f8f);
    private static readonly Color LinkLit = Color.Hex(0x7c83ff);

    private static readonly Color _colos_clear = Color.Bytes(60, 64, 175);
    // Deeper than the chosen pink elsewhere, since the tile's own gloss lightens it.
    private static readonly Color _colos_ing = Color.Bytes(176, 34, 150);
    private static readonly Color _colos_lock = Color.Bytes(43, 23, 75);
    // Each tile's words and digits are light enough on it to read at 4.5 to 1, the locked ones too.
    private static readonly Color _colos_stagenum_clear = Color.Bytes(200, 202, 240);
    private static readonly Color _colos_stagenum_ing = Color.Bytes(255, 255, 255);
    private static readonly Color _colos_stagenum_lock = Color.Bytes(146, 136, 178);

    /// <summary>Where the digits of a number of so many digits stand.</summary>
    private static readonly float[][] DigitX = [[0], [-11, 11], [-22, 0, 22], [-33, -11, 11, 33]];

    /// <summary>The stages that the row shows, left to right.</summary>
    public int[] Stages { get; } = new int[MapRows.StagesPerRow];

    /// <summary>Shows four digit pictures of which the first few are used, centred.</summary>
    public static void SetStageNumArray(Node stagetext_1, Node stagetext_2, Node stagetext_3, Node stagetext_4, int showcount)
    {
        if (showcount is < 1 or > 4)
            return;
        Node[] digits = [stagetext_1, stagetext_2, stagetext_3, stagetext_4];
        for (var i = 0; i < digits.Length; i++)
        {
            digits[i].Active = i < showcount;
            if (i < showcount)
                digits[i].LocalPosition = new Vector3(DigitX[showcount - 1][i], 0, 0);
        }
    }

    public override void UpdateData(int idx)
    {
        base.UpdateData(idx);
        var account = Account.Instance;
        var lastCleared = account.Last_ClearStageNum;
        var row = MapRows.RowOf(idx);
        var mirrored = MapRows.IsMirrored(row);

        Node.Get("Stage-0").Active = idx == MapRows.BottomIndex;
        foreach (var link in LinkNames)
            Node.Get($"{link}/on").Active = false;
        Node.Get("arrow_up_left").Active = mirrored;
        Node.Get("arrow_up_right").Active = !mirrored;

        // Above the top row there is nowhere to go.
        Node.Get("arrow_up_left").Alpha = idx == MapRows.TopIndex ? 1 / 255f : 1;

        for (var position = 0; position < MapRows.StagesPerRow; position++)
        {
            var stage = Stages[position] = MapRows.StageAt(row, position);
            DrawStage(Node.Get($"Stage-{position + 1}"), account, stage, lastCleared);
            if (stage == lastCleared)
                Node.Get($"{ExitLink(mirrored, position)}/on").Active = true;
        }
    }

    private static readonly string[] LinkNames = ["arrow/img", "arrow/img_1", "arrow/img_2", "arrow_up_left", "arrow_up_right"];

    /// <summary>The link that leads on from a stage at some position.</summary>
    private static string ExitLink(bool mirrored, int position) => mirrored
        ? position == 0 ? "arrow_up_left" : LinkNames[position - 1]
        : position == MapRows.StagesPerRow - 1 ? "arrow_up_right" : LinkNames[position];

    private void DrawStage(Node stage, Account account, int number, int lastCleared)
    {
        stage.Active = true;
        stage.LocalScale = Vector2.One;
        var button = stage.Get("StageBtn");
        button.Get("fx").Active = false;

        DrawNumber(stage, number);
        DrawStars(button.Get("Star"), account, number, lastCleared);
        var look = StageLooks.Of(number, lastCleared);
        DrawReward(button, account, number, look);

        var (tile, ink) = look switch
        {
            StageLook.Locked => (_colos_lock, _colos_stagenum_lock),
            StageLook.Current => (_colos_ing, _colos_stagenum_ing),
            _ => (_colos_clear, _colos_stagenum_clear),
        };
        button.Get<Sprite>().Tint = tile;
        stage.Get<Widget>("name").Tint = ink;
        foreach (var digit in stage.Get("number").Children)
            digit.Get<Sprite>().Tint = ink;
        button.Get("fx").Active = look == StageLook.Current;

        var press = stage.Get<Button>();
        press.Squashes = look == StageLook.Cleared;
        press.Handler = look == StageLook.Locked ? null : () => TitlePanel.instance?.OnMoveStage(stage, number);
    }

    private static void DrawNumber(Node stage, int number)
    {
        var text = $"{number}";
        var digits = stage.Get("number").Children;
        for (var i = 0; i < text.Length; i++)
            digits[i].Get<Sprite>().Picture = stagename_before + text[i];
        SetStageNumArray(digits[0], digits[1], digits[2], digits[3], text.Length);
        stage.Get("number").LocalScale = new Vector2(text.Length < 4 ? DigitScale : LongNumberScale);
    }

    private static void DrawStars(Node stars, Account account, int number, int lastCleared)
    {
        foreach (var star in new[] { "1", "2", "3" })
            stars.Get($"slot{star}/{star}").Active = false;
        stars.Active = number >= 1 && number <= lastCleared;
        if (!stars.Active || account.GetMapStarData(number) is not { } record)
            return;
        for (var star = 1; star <= Math.Min(record.clearstar, 3); star++)
            stars.Get($"slot{star}/{star}").Active = true;
    }

    // The launcher marker stands above the current stage, so its badge hangs from the bottom edge, where that stage has
    // no stars yet, and to the left, clear of the finger that shows a new player the first stage.
    private static void DrawReward(Node button, Account account, int number, StageLook look)
    {
        var badge = button.Get("reward");
        StageLooks.ShowReward(badge, button.Get("alram"), account, number);
        badge.LocalPosition = look == StageLook.Current ? new Vector3(CurrentRewardX, -RewardY, 0) : new Vector3(0, RewardY, 0);
    }
}
