namespace Vellicot;

// The cloud save: sign in if need be, read the cloud copy, ask before replacing it, save, and say how it went.
public sealed partial class GameSettingPanel
{
    /// <summary>Seconds of real time that a transfer may take before it counts as failed.</summary>
    private const float TransferLimit = 30;

    /// <summary>Scaled seconds between two looks at a cloud save under way.</summary>
    private const float SaveCheckSeconds = 1;

    private readonly PanelSlot<LoadingPanel> LoadingObj = new(LoadingPanel.TemplateName);
    private readonly PanelSlot<GamePopupPanel> m_PopupPanel = new(GamePopupPanel.TemplateName);
    private readonly PanelSlot<GamePopupPanel> m_PopupPanel_inner = new(GamePopupPanel.TemplateName);
    private readonly PanelSlot<GamePopupCloudPanel> m_PopupPanel_SaveQuestion = new(GamePopupCloudPanel.TemplateName);

    /// <summary>A save waits for the sign-in.</summary>
    private bool m_issavecloud;

    /// <summary>The cloud-save button.</summary>
    public void SaveData()
    {
        FirebaseMgr.instance.FirebaseLog("B_Setting_ClondSave");
        if (World.Find<IDevice>() is { IsNetworkReachable: false })
        {
            FirebaseMgr.instance.FirebaseLog("B_Setting_ClondSave_Network");
            openpopup_savefail();
            return;
        }
        LoadingObj.Open();
        m_issavecloud = true;
        SoundManager.Instance.PlayEffect(SoundManager.EffectType.sound_btn_nomal);
        if (GooglePlayMgr.instance.isAuthenticated)
        {
            m_issavecloud = false;
            StartRoutine(Process_LoadCloud_Save());
        }
        else
        {
            GooglePlayMgr.instance.googleLogin(GoogleLoginCallBack);
        }
    }

    private void GoogleLoginCallBack(bool success)
    {
        Account.Instance.m_lastgooglelogin = success;
        SaveDataUtility.Save();
        if (!m_issavecloud)
            return;
        m_issavecloud = false;
        if (success)
            StartRoutine(Process_LoadCloud_Save());
        else
            openpopup_savefail();
    }

    private IEnumerable<Wait> Process_LoadCloud_Save()
    {
        var cloud = GooglePlayMgr.instance;
        cloud.LoadFromCloud();
        if (!cloud.isProcessing && cloud.lastTransferFailed)
        {
            openpopup_savefail();
            yield break;
        }
        yield return Wait.For(WaitForTransfer());

        // A copy that could not be read is not "no copy": saving over it unasked could lose the player's progress.
        if (cloud.isProcessing || cloud.lastTransferFailed)
        {
            openpopup_savefail();
            yield break;
        }

        string? damage = null;
        if (cloud.loadedData.Length > 0 && SaveData_Cloud.FromJson(cloud.loadedData, out damage) is { } copy)
        {
            LoadingObj.Close();
            if (m_PopupPanel_SaveQuestion.Open() is { } question)
            {
                question.Open(1, copy.level + 1, copy.jewelCounts);
                question.SetCallback(OnQuestionAnswered);
            }
            yield break;
        }

        // A copy that is there but is no record is damaged: it is set aside, never written over.
        if (cloud.loadedData.Length > 0 && !cloud.SetAsideCloudCopy(damage ?? "it is no cloud record."))
        {
            openpopup_savefail();
            yield break;
        }

        Account.Instance.SaveGoogleData(byHand: true);
        yield return Wait.For(CheckCloudSaveEnd());
    }

    private void OnQuestionAnswered(MessageBox.ResultType result)
    {
        if (result != MessageBox.ResultType.Ok)
            return;
        FirebaseMgr.instance.FirebaseLog("B_Setting_CloudLoad_Change");
        LoadingObj.Open();
        Account.Instance.SaveGoogleData(byHand: true);
        StartRoutine(CheckCloudSaveEnd());
    }

    /// <summary>
    /// Looks once a second whether the save is over, so that the overlay stands at least that long, and then tells the
    /// player whether it got through. A save still under way after the limit counts as failed.
    /// </summary>
    private IEnumerable<Wait> CheckCloudSaveEnd()
    {
        var cloud = GooglePlayMgr.instance;
        var since = Time.RealElapsed;
        do
            yield return Wait.Seconds(SaveCheckSeconds);
        while (cloud.isProcessing && Time.RealElapsed - since <= TransferLimit);
        if (cloud.isProcessing || cloud.lastTransferFailed)
            openpopup_savefail();
        else
            openpopup_saveend();
    }

    /// <summary>Waits while a transfer is under way, up to the limit, counted in real seconds.</summary>
    private IEnumerable<Wait> WaitForTransfer()
    {
        var cloud = GooglePlayMgr.instance;
        var since = Time.RealElapsed;
        while (cloud.isProcessing && Time.RealElapsed - since <= TransferLimit)
            yield return Wait.Frame;
    }

    private void openpopup_savefail() => OpenResult(GamePopupPanel.Notice.NetworkFailed);

    private void openpopup_saveend()
    {
        OpenResult(GamePopupPanel.Notice.CloudSaved);
        FirebaseMgr.instance.FirebaseLog("B_Setting_ClondSave_Complete");
    }

    private void OpenResult(GamePopupPanel.Notice notice)
    {
        LoadingObj.Close();
        if (m_PopupPanel_inner.Open() is { } popup)
        {
            popup.Open(notice);
            popup.SetCallback(null);
        }
    }
}
