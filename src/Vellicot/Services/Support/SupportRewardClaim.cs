using System.Text;

namespace Vellicot;

/// <summary>
/// The settings panel's claim of support rewards: one request each time the panel opens, the grants applied and saved
/// one by one, and a popup that lists them or says there are none.
/// </summary>
public sealed class SupportRewardClaim
{
    /// <summary>Stage grants beyond the last stage are ignored: the record could not hold them.</summary>
    public const int HighestStage = Account.max_stage;

    /// <summary>
    /// The most lines the reward list shows, as many as its box holds at a readable size: every kind of carat grant
    /// and a stage.
    /// </summary>
    public const int MaxListedLines = 12;

    private readonly PanelSlot<GamePopupPanel> m_PopupPanel = new(GamePopupPanel.TemplateName);
    private readonly PanelSlot<GamePopupPurchasePanel> m_PopupPurchasePanel = new(GamePopupPurchasePanel.TemplateName);

    /// <summary>The claim button was used since the panel opened.</summary>
    public bool check_clickcsreward;

    /// <summary>The claim changed the stage progress, so the lobby must be rebuilt.</summary>
    public bool is_CS_StageChange;

    /// <summary>A popup of the claim is open.</summary>
    public bool ispopupon;

    /// <summary>Called once the reward list closes after the stage progress changed; the settings panel reports that the lobby must reload.</summary>
    public Action? StageChanged { get; set; }

    /// <summary>The settings panel calls this as it opens.</summary>
    public void Reset() => (check_clickcsreward, is_CS_StageChange) = (false, false);

    public void CheckReward()
    {
        var ads = AdMgr.instance;
        if (check_clickcsreward)
        {
            NoReward();
            return;
        }
        check_clickcsreward = true;
        if (!OnlineSettings.Current.SupportReachable)
        {
            (m_PopupPanel.Opened ?? m_PopupPanel.Open())?.Open(GamePopupPanel.Notice.NoReward);
            return;
        }
        if (BillingMgr.instance.CheckAndGetReward() is not { } rewards)
        {
            NoReward();
            return;
        }
        var account = Account.Instance;
        var text = new StringBuilder();
        var lastName = "";
        var granted = false;
        // Each grant is saved as it is applied; the hold makes those saves one write, so a long list does not keep the
        // game from answering while it writes the same record again and again.
        using (account.HoldSaves())
        {
            for (var i = 0; i < rewards.Count; i++)
            {
                if (rewards[i].type != "carat")
                    continue;
                granted |= account.GrantSupportReward(rewards[i].value);
                SaveDataUtility.Save();
                lastName = account.GetProductName(rewards[i].value);
                if (i == 0)
                    text.Append(lastName);
                else if (lastName.Length > 1)
                    text.Append('\n').Append(lastName);
            }
            var stages = rewards.Where(reward => reward.type == "stage" && reward.value is >= 0 and <= HighestStage).Select(reward => reward.value).ToList();
            foreach (var stage in stages)
                text.Append(text.Length > 0 ? "\n" : "").Append($"{stage} {World.Current.Localization["stage"]}");
            if (stages.Count > 0)
            {
                // A stage grant lays the whole progress anew but for the heart rewards, which it only adds to. So the highest
                // and then the last leave what all of them would one after another, and thousands cost no more than two.
                (is_CS_StageChange, granted) = (true, true);
                if (stages.Max() != stages[^1])
                    account.CS_StageChange(stages.Max());
                account.CS_StageChange(stages[^1]);
                SaveDataUtility.Save();
            }
        }
        // Entries that all name nothing this game knows grant nothing, so there is no list to show.
        if (!granted)
        {
            NoReward();
            return;
        }
        ShowBanners(ads, account);
        var popup = m_PopupPurchasePanel.Opened ?? m_PopupPurchasePanel.Open();
        popup?.Open(GamePopupPurchasePanel.SupportRewards, Listed(text.ToString()));
        popup?.SetCallback(_ =>
        {
            PopupClosed(ads, account);
            if (is_CS_StageChange)
                StageChanged?.Invoke();
        });
    }

    /// <summary>
    /// The list of grants as the popup shows it. One that is too long to read in its box lists each kind of grant once,
    /// with how many came when more than one did, in the order they came; should that still be too long, the last line
    /// says how many lines are left out.
    /// </summary>
    public static string Listed(string text)
    {
        var lines = text.Split('\n');
        if (lines.Length <= MaxListedLines)
            return text;
        var kinds = lines.Where(line => line.Length > 0).GroupBy(line => line, StringComparer.Ordinal)
            .Select(kind => kind.Count() > 1 ? $"{kind.Key} x{kind.Count()}" : kind.Key).ToList();
        if (kinds.Count > MaxListedLines)
            kinds = [.. kinds.Take(MaxListedLines - 1), $"… +{kinds.Count - (MaxListedLines - 1)}"];
        return string.Join('\n', kinds);
    }

    private void NoReward()
    {
        var (ads, account) = (AdMgr.instance, Account.Instance);
        ispopupon = true;
        ShowBanners(ads, account);
        var popup = m_PopupPanel.Opened ?? m_PopupPanel.Open();
        popup?.Open(GamePopupPanel.Notice.NoReward);
        popup?.SetCallback(_ => PopupClosed(ads, account));
    }

    private static void ShowBanners(AdMgr ads, Account account)
    {
        ads.Destroy_banner();
        ads.Destroy_banner_top();
        if (!account.m_adfreebuy)
            ads.ShowSquareBannerAd();
    }

    private void PopupClosed(AdMgr ads, Account account)
    {
        ads.Destroy_Squarebanner();
        if (!account.m_adfreebuy)
            ads.ShowBannerAd_Bottom();
        ispopupon = false;
    }
}
