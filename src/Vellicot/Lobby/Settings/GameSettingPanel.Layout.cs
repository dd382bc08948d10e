namespace Vellicot;

public sealed partial class GameSettingPanel
{
    private const float Width = 620;
    private const float Height = 1090;
    private const float RowWidth = 520;
    private const float LinkSize = 84;
    private const float LinkLabelSize = 20;

    // The round buttons stand three over two, so that each name has room for one line at the size of the others. The
    // lower two, the achievements and the leaderboards, have the longest names, and stand further apart.
    private const int LinkPlaces = 5;
    private const int LinksInARow = 3;
    private const float LinkPitch = 180;
    private const float LowerLinkPitch = 240;
    private const float LinkRowPitch = 150;
    private const float LinkY = -40;

    /// <summary>The round buttons, in the order they are read, which is from the right in Arabic.</summary>
    public static readonly string[] LinkRow = ["Button_Review", "Button_gdpr", "Button_Email", "Button_Share", "Button_Achievement", "Button_Leaderboard"];

    public static Node Layout(GameSettingPanel panel)
    {
        var root = Kit.Popup(LobbyDepth.Settings, Width, Height,
            Kit.Badge("icon_gear").At(0, Height / 2),
            Kit.Title("setting_title", 420).At(0, Height / 2 - 100),
            Kit.CloseButton("Button_Exit", panel.OnClickResume, Width, Height),
            SwitchRow("Button_Sound", "icon_sound_on", "setting_sound", panel.OnClickMusic, out panel.sfxToggle).At(0, 327),
            SwitchRow("Button_Notice", "icon_bell", "setting_alarm", panel.OnClickAlarm, out panel.sfxToggle_alarm).At(0, 207),
            Kit.Button("Button_Cloud", "setting_cloudsave", Theme.Cool, panel.SaveData, 420, 96).At(0, 83).Holding(
                Kit.Icon("icon", "icon_cloud_up", 48).At(-170, Kit.FaceY)),
            // The store review and the privacy options share the first place: a player who is asked for consent gets the latter.
            Link("Button_Review", "icon_star", "setting_review", panel.OnClickReview, 0),
            Link("Button_gdpr", "icon_shield", "setting_privacy", panel.OnClickGDPR_Popup, 0).Hidden(),
            Link("Button_Email", "icon_mail", "setting_mail", panel.OnEmailBtn, 1),
            Link("Button_Share", "icon_share", "setting_share", panel.OnClickShareBtn, 2),
            Link("Button_Achievement", "icon_medal", "setting_achievements", panel.LinkAchieveMent, 3),
            Link("Button_Leaderboard", "icon_podium", "setting_leaderboards", panel.LinkLeaderBoard, 4),
            SupportButton(panel).At(0, -335),
            Kit.Button("Button_Resume", "ok", Theme.Primary, panel.OnClickResume, 260, 96).At(0, -445),
            Kit.Text("Label_v", "", 20, 200).Tinted(Theme.Muted.WithAlpha(0.7f)).At(0, -Height / 2 + 30));
        root.Get("Group_Content/Sprite_Background").With(new ReadingOrder { Line = LinkRow });
        return root.Named(TemplateName);
    }

    // A row with an icon, a name and a switch, "bgmObj", whose two faces are "btn_on" and "btn_off".
    private static Node SwitchRow(string name, string icon, string key, Action onClick, out Toggle toggle)
    {
        var row = Kit.Image(name, "row", RowWidth, 104).Holding(
            Kit.Icon("icon", icon, 52).At(-RowWidth / 2 + 50, 0),
            Kit.Caption("Label", key, 32, 280).Aligned(TextAlign.Left).At(-RowWidth / 2 + 94, 0),
            Kit.Switch("bgmObj", onClick).At(RowWidth / 2 - 84, 0)).With(new ReadingOrder());
        var switchNode = row.Get("bgmObj");
        switchNode.Get("on").Name = "btn_on";
        switchNode.Get("off").Name = "btn_off";
        toggle = switchNode.Get<Toggle>();
        toggle.FlipsOnClick = false;
        return row;
    }

    // One of the round buttons that lead out of the game, with its name under it on one line. Places 0 to 2 form the
    // upper row, 3 and 4 the lower, centred under it.
    private static Node Link(string name, string glyph, string key, Action onClick, int place)
    {
        var (row, column) = Math.DivRem(place, LinksInARow);
        var (inRow, pitch) = row == 0 ? (LinksInARow, LinkPitch) : (LinkPlaces - LinksInARow, LowerLinkPitch);
        return new Node(name,
                Kit.IconButton("Button", glyph, Theme.Quiet, onClick, LinkSize),
                Kit.Caption("Label", key, LinkLabelSize, pitch - 8).Tinted(Theme.Muted).At(0, -LinkSize / 2 - 32))
            .At((column - (inRow - 1) / 2f) * pitch, LinkY - row * LinkRowPitch);
    }

    // The support id, "bgmObj/label/userid", on a button that claims what support granted to it. The server chooses the
    // id, so it is shown as it came and cut at the button's edge when it is long.
    private static Node SupportButton(GameSettingPanel panel) =>
        Kit.Plate("Button_reward", Theme.Reward, panel.CheckReward, 420, 72).Holding(
            Kit.Icon("icon", "icon_gift", 40).At(-170, Kit.FaceY),
            new Node("bgmObj", new Node("label",
                Kit.Text("userid", "", 26, 300).Tinted(Theme.Reward.Ink).Cut().Set<Label>(label => label.ColorTags = false))).At(20, Kit.FaceY));
}
