namespace Vellicot;

/// <summary>Shows a short message with standard buttons, and names the results that all panels report.</summary>
public sealed class MessageBox : Singleton<MessageBox>
{
    public enum ButtonType
    {
        None,
        Ok,
        OkCancel,
        YesNo,
        YesNoCancel,
    }

    /// <summary>How a panel ended. The first four answers share their numbers with the texts of their buttons.</summary>
    public enum ResultType
    {
        None,
        Ok,
        Cancel,
        Yes,
        No,

        /// <summary>Continue a lost stage after an advertisement.</summary>
        ADOk,

        /// <summary>The reward was doubled.</summary>
        YesDouble,
        StageReStart,
        StageHome,
        ClearHome,
        ClearReplay,
        ClearNext,

        /// <summary>The shop hands back to the heart shop that opened it.</summary>
        ReturnBack,

        /// <summary>The player's record was changed from outside: build the lobby anew.</summary>
        ReturnLobbyScene,
    }

    public void Show(StringIndex text, ButtonType buttons, Action<ResultType>? callback = null) =>
        Show(StringManager.Instance.GetString(text), buttons, callback);

    /// <summary>Reports <see cref="ResultType.None"/> at once when there is no scene or the box is in use.</summary>
    public void Show(string text, ButtonType buttons, Action<ResultType>? callback = null)
    {
        if (World.Scenes.Root is { } root
            && ObjectPoolManager.Instance.GetObject(PanelUtility.Folder, MessageBoxPanel.TemplateName, Vector3.Zero, true, root) is { } box)
        {
            box.Get<MessageBoxPanel>().Open(text, buttons, callback);
        }
        else
        {
            callback?.Invoke(ResultType.None);
        }
    }

    protected override void OnCreate() => ObjectPoolManager.Instance.CreatePool(PanelUtility.Folder, MessageBoxPanel.TemplateName, 1);
}
