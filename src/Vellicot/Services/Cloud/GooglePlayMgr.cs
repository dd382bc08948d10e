using System.Text;

namespace Vellicot;

/// <summary>Carries the cloud record to the game services. On a platform without them nobody is ever signed in.</summary>
public sealed class GooglePlayMgr : ServiceManager<GooglePlayMgr>
{
    private const string m_saveFileName = "game_save_data";

    /// <summary>A transfer is under way.</summary>
    public bool isProcessing { get; private set; }

    /// <summary>The text of the cloud copy from the last read; empty when there was none.</summary>
    public string loadedData { get; private set; } = "";

    /// <summary>The last read or write did not get through. A read that found nothing did.</summary>
    public bool lastTransferFailed { get; private set; }

    public bool isAuthenticated => Services is { IsSignedIn: true };

    private IGameServices? Services => World.Find<IGameServices>();

    /// <summary>The interactive sign-in. Without game services it fails, on a later frame.</summary>
    public void googleLogin(Action<bool> callback)
    {
        if (Services is { } services)
            services.SignIn(callback);
        else
            AfterRealSeconds(0, () => callback(false));
    }

    public void SaveToCloud(string dataToSave)
    {
        if (!isAuthenticated)
            return;
        (isProcessing, lastTransferFailed) = (true, false);
        Services!.WriteSavedGame(m_saveFileName, Encoding.UTF8.GetBytes(dataToSave), written =>
            (isProcessing, lastTransferFailed) = (false, !written));
    }

    /// <summary>Reads the cloud copy into <see cref="loadedData"/>.</summary>
    public void LoadFromCloud()
    {
        loadedData = "";
        if (!isAuthenticated)
        {
            lastTransferFailed = true;
            return;
        }

        (isProcessing, lastTransferFailed) = (true, false);
        Services!.ReadSavedGame(m_saveFileName, read =>
        {
            loadedData = read.Bytes is { } bytes ? Encoding.UTF8.GetString(bytes) : "";
            (isProcessing, lastTransferFailed) = (false, read.Failed);
        });
    }

    protected override void OnFrame() => Services?.Deliver();
}
