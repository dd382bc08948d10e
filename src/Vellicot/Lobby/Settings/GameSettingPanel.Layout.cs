namespace Vellicot;

public sealed partial class GameSettingPanel
{
    private const float Width = 620;
    private const float Height = 820;
    private const float RowWidth = 520;

    public static Node Layout(GameSettingPanel panel)
    {
        var root = Kit.Popup(LobbyDepth.Settings, Width, Height,
            Kit.Badge("icon_gear").At(0, Height / 2),
            Kit.Title("setting_title", 420).At(0, Height / 2 - 100),
            Kit.CloseButton("Button_Exit", panel.OnClickResume, Width, Height),
            SwitchRow("Button_Sound", "icon_sound_on", "setting_sound", panel.OnClickMusic, out panel.sfxToggle).At(0, 200),
            SwitchRow("Button_Notice", "icon_bell", "setting_alarm", panel.OnClickAlarm, out panel.sfxToggle_alarm).At(0, 70),
            Kit.Button("Button_Cloud", "setting_cloudsave", Theme.Cool, panel.SaveData, 420, 96).At(0, -70).Holding(
                Kit.Icon("icon", "icon_cloud_up", 48).At(-170, Kit.FaceY)),
            Kit.Image("Button_reward", "pill", 420, 56).At(0, -186).Holding(
                new Node("bgmObj", new Node("label", Kit.Text("userid", "", 24, 380).Tinted(Theme.Muted)))),
            Kit.Button("Button_Resume", "ok", Theme.Primary, panel.OnClickResume, 260, 96).At(0, -292),
            Kit.Text("Label_v", "", 20, 200).Tinted(Theme.Muted.WithAlpha(0.7f)).At(0, -Height / 2 + 30));
        return root.Named(TemplateName);
    }

    // A row with an icon, a name and a switch, "bgmObj", whose two faces are "btn_on" and "btn_off".
    private static Node SwitchRow(string name, string icon, string key, Action onClick, out Toggle toggle)
    {
        var row = Kit.Image(name, "row", RowWidth, 104).Holding(
            Kit.Icon("icon", icon, 52).At(-RowWidth / 2 + 50, 0),
            Kit.Caption("Label", key, 32, 280).Aligned(TextAlign.Left).At(-RowWidth / 2 + 94, 0),
            Kit.Switch("bgmObj", onClick).At(RowWidth / 2 - 84, 0));
        var switchNode = row.Get("bgmObj");
        switchNode.Get("on").Name = "btn_on";
        switchNode.Get("off").Name = "btn_off";
        toggle = switchNode.Get<Toggle>();
        toggle.FlipsOnClick = false;
        return row;
    }
}
