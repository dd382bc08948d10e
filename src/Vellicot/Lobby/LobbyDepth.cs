namespace Vellicot;

/// <summary>The depths of the lobby's panels, which the stage's screens open too. Higher is nearer.</summary>
public static class LobbyDepth
{
    public const int PigShop = 53;
    public const int UpgradeShop = 54;

    /// <summary>The upgrade shop when a stage's screen opens it.</summary>
    public const int UpgradeShopOverStage = 55;

    public const int HeartShop = 56;
    public const int Shop = 57;

    /// <summary>The shop when the heart shop opened it.</summary>
    public const int ShopOverHeartShop = 58;

    /// <summary>The heart shop when it lies over a shop.</summary>
    public const int HeartShopOverShop = 59;

    public const int Settings = 60;

    /// <summary>The fade cover, and the cover of a lobby that opens itself again.</summary>
    public const int Cover = Depth.StageCover;
    public const int ReloadCover = 65;
}
