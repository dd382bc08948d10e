using System.Text;

namespace Vellicot;

/// <summary>Carries the cloud record to the game services. On a platform without them nobody is ever signed in.</summary>
public sealed class GooglePlayMgr : ServiceManager<GooglePlayMgr>
{
    private const string m_saveFileName = "game_save_data";

    /// <summary>A transfer is under way.</summary>
    public bool isProcessing { get; private set; }

    public bool isAuthenticated => World.Find<IGameServices>() is { IsSignedIn: true };

    public void SaveToCloud(string dataToSave)
    {
        if (!isAuthenticated)
            return;
        isProcessing = true;
        World.Get<IGameServices>().WriteSavedGame(m_saveFileName, Encoding.UTF8.GetBytes(dataToSave), () => isProcessing = false);
    }
}
