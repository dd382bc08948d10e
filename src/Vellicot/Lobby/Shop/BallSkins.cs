namespace Vellicot;

/// <summary>The 24 ball skins on sale: six families of four sizes, all at one price.</summary>
public static class BallSkins
{
    public const int Price = 300;

    /// <summary>The families' names as the analytics events carry them.</summary>
    private static readonly string[] Families = ["A_Default", "B_Soccer", "C_BasketBall", "D_BaseBall", "E_Iron", "F_Rainbow"];

    /// <summary>The core sizes that the events name, by size tier.</summary>
    private static readonly int[] CoreSizes = [18, 22, 26, 30];

    /// <summary>What a purchase is logged as, such as "BuyBall_B_Soccer_22".</summary>
    public static string ItemName(int code) => $"BuyBall_{Families[BallCode.Family(code)]}_{CoreSizes[BallCode.Tier(code) - 1]}";

    /// <summary>The largest default ball rings like a plain button; every other skin with the till.</summary>
    public static SoundManager.EffectType PurchaseSound(int code) =>
        code == BallCode.Of(0, 4) ? SoundManager.EffectType.sound_btn_nomal : SoundManager.EffectType.sound_shop_ball_sell;

    /// <summary>The path of a skin's button under the page.</summary>
    public static string ButtonPath(int code) => $"Drag contents/Group_Item{BallCode.Family(code) + 1}/Button_{BallCode.Tier(code)}/ani";
}
