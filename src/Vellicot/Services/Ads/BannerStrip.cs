namespace Vellicot;

/// <summary>A banner in the ad slot: a quiet strip with a tip. It takes no clicks, so what lies under it still works.</summary>
public static class BannerStrip
{
    /// <summary>Over the panels that ask for banners, under the full-screen cards.</summary>
    private const int BannerDepth = Depth.Quit + 1;

    private const float StripHeight = 64;

    // The square banner goes with popups, whose counters (the top bar, a popup's own pill) and badges sit above their
    // lowest edge. It stands in the bottom band instead, over the bar of the screen under the cover, which takes no
    // press while the popup is up; its height leaves the band to the lowest popup that asks for it, the heart shop.
    private const float SquareWidth = 460;
    private const float SquareHeight = 136;
    private const float EdgeGap = 8;

    public static readonly IReadOnlyList<string> TipKeys = ["tip_aim", "tip_bounce", "tip_items", "tip_stars", "tip_hearts"];

    public enum Kind
    {
        Bottom,
        Top,
        Square,
    }

    /// <summary>The key of one of the gameplay tips that fill the ad slot.</summary>
    public static string RandomTip(World world) => TipKeys[world.CosmeticRandom.Next(TipKeys.Count)];

    public static Node Build(string name, Kind kind)
    {
        var tip = RandomTip(World.Current);
        var node = kind == Kind.Square
            ? Kit.Card(name, SquareWidth, SquareHeight).At(0, -(Screen.Height / 2 - EdgeGap - SquareHeight / 2)).Holding(
                Tag().At(0, SquareHeight / 2 - 26),
                Kit.Icon("icon", "icon_bulb", 44).At(-SquareWidth / 2 + 44, -14),
                Kit.Paragraph("Label", tip, 22, SquareWidth - 120, 80).At(34, -14))
            : Kit.Image(name, "row", Screen.Width - 16, StripHeight)
                .At(0, (kind == Kind.Top ? 1 : -1) * (Screen.Height / 2 - StripHeight / 2 - 4))
                .Holding(
                    Tag().At(-Screen.Width / 2 + 70, 0),
                    Kit.Caption("Label", tip, 22, Screen.Width - 180).Tinted(Theme.Muted).At(50, 0));
        return node.Faded(0.92f).AtDepth(BannerDepth).Hidden();
    }

    private static Node Tag() => Kit.Image("Tag", "pill", 90, 34).Holding(Kit.Caption("Label", "ad_slot", 18, 80).Tinted(Theme.Gold));
}
