namespace Vellicot;

/// <summary>How a running item is paid for.</summary>
public enum ItemCharge
{
    /// <summary>One from the stock.</summary>
    Stock,

    /// <summary><see cref="ItemButton.Price"/> carats.</summary>
    Carats,

    /// <summary>An advertisement paid for it.</summary>
    Advert,
}

/// <summary>What sets the four stocked items apart; the rest of their course they share.</summary>
public sealed record ItemCourse(StageItem Item, int RewardSpot, float CoolDown, string UseEvent, string AdRequestEvent, string AdUseEvent)
{
    public static readonly ItemCourse[] All =
    [
        new(StageItem.LastLine, 10, 1.5f,
            "G_Ingame_Item_Use_A_LastLine", "I_AD_Ingame_Item_A_LastLine", "I_AD_Ingame_Item_A_LastLine_Get"),
        new(StageItem.VerticalLine, 9, 1.5f,
            "G_Ingame_Item_Use_B_RandomVerticalLine", "I_AD_Ingame_Item_B_RandomVerticalLine", "I_AD_Ingame_Item_B_RVerticalLine_Get"),
        new(StageItem.AllDamage, 8, 0.8f,
            "G_Ingame_Item_Use_C_AllDamage", "I_AD_Ingame_Item_C_AllDamage", "I_AD_Ingame_Item_C_AllDamage_Get"),
        new(StageItem.PlusBall, 7, 2f,
            "G_Ingame_Item_Use_D_PlusBall", "I_AD_Ingame_Item_D_PlusBall", "I_AD_Ingame_Item_D_PlusBall_Get"),
    ];

    public static ItemCourse Of(StageItem item) => All[(int)item];

    /// <summary>The player's stock of the item.</summary>
    public static ref int Stock(Account account, StageItem item)
    {
        switch (item)
        {
            case StageItem.LastLine: return ref account.m_item_lastline_destroy_count;
            case StageItem.VerticalLine: return ref account.m_item_destroy_vertical_1line_count;
            case StageItem.AllDamage: return ref account.m_item_alldamage_count;
            default: return ref account.m_item_plusball_count;
        }
    }

    /// <summary>How often the item has been used, paid or after an advertisement.</summary>
    public static ref int UseCounter(Account account, StageItem item, bool advert)
    {
        switch (item)
        {
            case StageItem.LastLine when advert: return ref account.useLastline_DestroyADCounter;
            case StageItem.LastLine: return ref account.useLastline_DestroyCounter;
            case StageItem.VerticalLine when advert: return ref account.useDestroy_Vertical_1lineADCounter;
            case StageItem.VerticalLine: return ref account.useDestroy_Vertical_1lineCounter;
            case StageItem.AllDamage when advert: return ref account.useAllDamageADCounter;
            case StageItem.AllDamage: return ref account.useAllDamageCounter;
            case StageItem.PlusBall when advert: return ref account.usePlusBallADCounter;
            default: return ref account.usePlusBallCounter;
        }
    }

    /// <summary>Set by the advertising service when the advertisement of the item has paid.</summary>
    public static ref bool RewardFlag(Account account, StageItem item)
    {
        switch (item)
        {
            case StageItem.LastLine: return ref account.m_videoview_game_start_destroy_lastline;
            case StageItem.VerticalLine: return ref account.m_videoview_game_start_vertical_1line;
            case StageItem.AllDamage: return ref account.m_videoview_game_start_alldamage;
            default: return ref account.m_videoview_game_start_plusball;
        }
    }
}
