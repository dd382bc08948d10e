namespace Vellicot;

/// <summary>Recommends the game: on this platform the text goes to the clipboard, and a notice says so.</summary>
public sealed class SharingButton
{
    /// <summary>Nothing happens while the store page is unset.</summary>
    public void shareText()
    {
        var world = World.Current;
        if (ServiceSettings.Of(world).StorePage is not { Length: > 0 } page)
            return;
        ShareAndroidText(world.Localization.Plain("sharename"), world.Localization.Plain("sharemessage2") + "\n" + page);
    }

    /// <summary>The title is for the system's share sheet; the clipboard takes only the text.</summary>
    public void ShareAndroidText(string title, string text)
    {
        var world = World.Current;
        var copied = world.Find<IDevice>()?.CopyText(text) ?? false;
        RankingMgr.instance.PlayNotice(copied ? "share_copied" : "share_failed");
    }
}
