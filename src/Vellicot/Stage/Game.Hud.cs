namespace Vellicot;

// The figures above the board, and the lock on the shop button.
public sealed partial class Game
{
    private const string stagename_before = "ui_intitle_stage_num_";
    private const float DigitSpacing = 16;

    /// <summary>Writes the score of the mode: points, or in classic mode rows.</summary>
    public void UpdateScore(int score) => score_labels[(int)_gamemode].Text =
        _gamemode == PlayMode.Classic ? $"{score}" : $"{Account.Instance.score_label_score_key}   {score}";

    /// <summary>Locks the shop button unless the player is free to aim.</summary>
    public void ChangeUpgradeIcon()
    {
        var locked = m_screen.Active || noclickobj.Active || _GameFireState != GameFireType.None || state == State.Waiting
            || (_gamemode == PlayMode.Stage && blockcount == 0);
        (m_shop_collider.Enabled, m_shop_cover.Active) = (!locked, locked);
    }

    private void StartHud()
    {
        modeGroups[(int)_gamemode].Active = true;
        BindStageButtons();
        m_shop_collider.Enabled = false;
        UpdateScore(0);
        score_label_classic_best.SetNumber(Account.Instance.m_classicbestscore);
        if (_gamemode == PlayMode.Stage)
        {
            ShowCurrentStage(current_stage);
            Start_Item();
        }

        StartGauge();
        m_thisstage_adload = _gamemode != PlayMode.Classic && AdMgr.instance.CheckRewardAD();
        RefreshItemBar();
    }

    private void ShowCurrentStage(int stage)
    {
        var digits = $"{Math.Clamp(stage, 0, LastMovingStage)}";
        foreach (var (place, digit) in digits.Index())
        {
            stagetext[place].Picture = stagename_before + digit;
            stagetext[place].Node.At((place - (digits.Length - 1) / 2f) * DigitSpacing, 0).Active = true;
        }
    }

    /// <summary>Shows what the first clear of this stage pays, with its mark, if it has not been had.</summary>
    private void Start_Item() => StageLooks.ShowReward(img_reward, img_alram, Account.Instance, current_stage);
}
