/*
 * Shows one of a fixed set of notices, with its text and picture looked up in a table by Notice.
 * Open(Notice) sets up the bound parts anew each time, since the same panel may have shown a
 * question before. ConfirmCloudLoad alone gets two buttons. Both answers close the panel through
 * Answer, except OK on CloudLoaded, which only reports.
 */
namespace Vellicot;

/// <summary>A notice, or a question with two answers, from a fixed set.</summary>
public sealed partial class GamePopupPanel : ReportingPanel
{
    public const string TemplateName = "Panel_popup";

    private const float ButtonOffset = 130;

    /// <summary>
    /// A new Notice needs an entry here, or it opens with the picture, text and buttons of the one
    /// before.
    /// </summary>
    private static readonly Dictionary<Notice, (string Key, string Glyph)> Notices = new()
    {
        [Notice.CloudLoaded] = ("gload_complete", "icon_cloud"),
        [Notice.CloudSaved] = ("gsave_complete", "icon_cloud_up"),
        [Notice.ConfirmCloudLoad] = ("goverload", "icon_cloud"),
        [Notice.NoCloudCopy] = ("gnosave", "icon_cloud"),
        [Notice.NetworkFailed] = ("networkfail", "icon_globe"),
        [Notice.NoReward] = ("noreward", "icon_gift"),
        [Notice.TryLater] = ("notice11", "icon_clock"),
        [Notice.SaveFailed] = ("savefail", "warning"),
    };

    private Sprite glyph = null!;
    private Node okbtn = null!;
    private Node cancelbtn = null!;
    private LocalizedLabel bodytext_local = null!;
    private Notice _typevalue;

    public enum Notice
    {
        /// <summary>Its OK reports without closing, since the opener goes on to rebuild the scene.</summary>
        CloudLoaded = 5,
        CloudSaved = 6,
        ConfirmCloudLoad = 7,
        NoCloudCopy = 8,
        NetworkFailed = 9,
        NoReward = 10,
        TryLater = 11,
        SaveFailed = 12,
    }

    /// <summary>Opens with a notice; any other number leaves the texts and buttons as they are.</summary>
    public void Open(Notice type)
    {
        Open();
        // Stored before the lookup, as OnClickOk decides by it even for a notice that isn't in the
        // table.
        _typevalue = type;
        if (!Notices.TryGetValue(type, out var notice))
            return;

        var asks = type == Notice.ConfirmCloudLoad;
        glyph.Picture = notice.Glyph;
        bodytext_local.Show(notice.Key);
        okbtn.Get<LocalizedLabel>("Label").Show(asks ? "yes" : "ok");
        // A lone OK sits in the middle at 0; in a question it goes back to 130, opposite the
        // cancel button at -130.
        okbtn.X = asks ? ButtonOffset : 0;
        cancelbtn.Active = asks;
    }

    private void OnClickOk()
    {
        if (_typevalue != Notice.CloudLoaded)
        {
            Answer(MessageBox.ResultType.Ok, SoundManager.EffectType.sound_btn_nomal);
            return;
        }

        // The result has to be set before Report, which is called here directly in place of
        // Answer.
        result = MessageBox.ResultType.Ok;
        SoundManager.Instance.PlayEffect(SoundManager.EffectType.sound_btn_nomal);
        Report();
    }

    private void OnClickExit() => Answer(MessageBox.ResultType.Cancel, SoundManager.EffectType.sound_btn_cancel);
}
