/*
 * Shows the rank lists already held in the account and requests nothing itself. Open turns back
 * when there is no cached answer; otherwise it shows the world tab. Tab clicks go through SwitchTo
 * to ShowTab, which swaps the lists, scrolls to the top, binds the rows and has WriteHeader fill
 * in the player's own place. Layout must have bound the fields before Open is called.
 */
namespace Vellicot;

/// <summary>The cached rank lists in two tabs, the world's and the player's country's, under a header with the player's own place.</summary>
public sealed partial class UIRankListPanel : ReportingPanel
{
    public const string TemplateName = "Panel_RankList";

    /// <summary>Places in each list.</summary>
    public const int Places = 100;

    private readonly PanelSlot<UIChangeFlagPanel> flags = new(UIChangeFlagPanel.TemplateName);
    private Node m_Panel = null!, m_Panel2 = null!;
    private Label m_mynickname_label = null!, m_myrank_label = null!, m_mystagescore_label = null!, m_mystarscore_label = null!;
    private TextureWidget m_myflag_texture = null!;
    private Toggle m_toggle1 = null!, m_toggle2 = null!;
    private RecyclingList worldRows = null!, countryRows = null!;

    public void Open(int _)
    {
        // ShowTab reads the cached answer without a null check and relies on this one, which also
        // comes before the panel is opened.
        if (Account.Instance.m_Receive_SendServer_RequestRankList_Data is null)
            return;
        Open();
        var account = Account.Instance;
        if (!account.Rank_ClearFinger)
        {
            account.Rank_ClearFinger = true;
            SaveDataUtility.Save();
        }
        ShowTab(world: true);
        // ShowTab has bound only the world rows; this keeps the hidden country rows from holding
        // an earlier answer.
        countryRows.UpdateScrollBar();
    }

    public void OnClickResume() => Answer(MessageBox.ResultType.Yes, SoundManager.EffectType.sound_btn_cancel);

    public void OnToggleClick() => SwitchTo(world: true);

    public void OnToggleClick2() => SwitchTo(world: false);

    public void ChangeFlag()
    {
        SoundManager.Instance.PlayEffect(SoundManager.EffectType.sound_btn_nomal);
        var picker = flags.Opened ?? flags.Open();
        picker?.Open(1);
        // Only the header follows the new flag. The player's row in the lists keeps the flag from
        // the cached answer.
        picker?.SetCallback(_ => m_myflag_texture.selectTextureNum = Account.Instance.RankingFlag);
    }

    /// <summary>A tab acts only when it changes: pressing the tab that is up keeps the list where it is.</summary>
    private void SwitchTo(bool world)
    {
        // ShowTab sets the two toggles to opposite values, so the first alone tells which list is
        // up.
        if (m_toggle1.IsOn == world)
            return;
        SoundManager.Instance.PlayEffect(SoundManager.EffectType.sound_btn_nomal);
        ShowTab(world);
    }

    /// <summary>Shows one list from its top, bound again from the cache, under its own header.</summary>
    private void ShowTab(bool world)
    {
        (m_Panel.Active, m_Panel2.Active) = (world, !world);
        (m_toggle1.IsOn, m_toggle2.IsOn) = (world, !world);
        var rows = world ? worldRows : countryRows;
        // Jumps before the rows are updated, so that they are bound for the top of the list and
        // not for the old scroll position.
        if (rows.Node.Parent?.Find<ScrollView>() is { } scroll)
            scroll.JumpTo(scroll.Range.Min);
        rows.UpdateScrollBar();
        var cached = Account.Instance.m_Receive_SendServer_RequestRankList_Data!;
        WriteHeader(world ? cached.RankDataInfo : cached.RankDataInfo_MyCountry);
    }

    private void WriteHeader(RankDataInfo list)
    {
        var (mine, account) = (list.MyRank, Account.Instance);
        m_myflag_texture.selectTextureNum = account.RankingFlag;
        var (stage, star) = ($"{mine.Stage}", $"{mine.Star}");
        // The top three show the name from the server's answer, the rest the name in the account.
        // Rank 57 gives "57", -1 a dash, and 0 the localized text "rank20"; for those last two,
        // stage and star become dashes as well.
        var (name, place) = mine.Rank switch
        {
            1 or 2 or 3 => (mine.NickName, $"{mine.Rank}"),
            -1 => (account.RankingNickname, "-"),
            0 => (account.RankingNickname, World.Localization["rank20"]),
            _ => (account.RankingNickname, $"{mine.Rank}"),
        };
        if (mine.Rank is -1 or 0)
            (stage, star) = ("-", "-");
        // Ranks 1 to 3 keep their own number for the colour; all others, such as 4 or -1, share 0.
        var colourOf = mine.Rank is 1 or 2 or 3 ? mine.Rank : 0;
        RankPlace.Show(m_mynickname_label, name, colourOf);
        RankPlace.Show(m_myrank_label, place, colourOf);
        m_mystagescore_label.Text = stage;
        m_mystarscore_label.Text = star;
    }
}
