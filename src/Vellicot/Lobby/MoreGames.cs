namespace Vellicot;

/// <summary>The shops' more-games button: the store's page of the maker's games, in the system's browser.</summary>
public static class MoreGames
{
    /// <summary>Nothing opens while the page's address is unset.</summary>
    public static void Open()
    {
        SoundManager.Instance.PlayEffect(SoundManager.EffectType.sound_btn_nomal);
        FirebaseMgr.instance.FirebaseLog("B_Setting_MoreGames");
        Links.Open(ServiceSettings.Of(World.Current).MoreGamesPage);
    }
}
