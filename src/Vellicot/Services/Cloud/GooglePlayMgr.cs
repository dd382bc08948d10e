using System.Text;
using System.Text.Unicode;

namespace Vellicot;

/// <summary>
/// Signs the player in to the game services and carries the cloud record to and from them. Every answer of the services
/// arrives on a later frame. On a platform without them nobody is ever signed in.
/// </summary>
public sealed partial class GooglePlayMgr : ServiceManager<GooglePlayMgr>
{
    public const string m_saveFileName = "game_save_data";

    /// <summary>
    /// A preference that holds automatic cloud writes after a read failed, so that a new player's record cannot replace
    /// a cloud copy that was there but could not be read. It lasts until a read succeeds or the player saves by hand.
    /// </summary>
    internal const string WritesHeldKey = "CloudWritesHeld";

    /// <summary>What a cloud copy that is no UTF-8 text reads as: something that is there, and is no record.</summary>
    private const string Undecodable = "\uFFFD";

    /// <summary>What this run last wrote to the cloud: found there again, it needs no second reading as a record.</summary>
    private byte[] lastWritten = [];

    /// <summary>A transfer is under way.</summary>
    public bool isProcessing { get; private set; }

    /// <summary>The cloud text last sent, or last read.</summary>
    public string loadedData { get; private set; } = "";

    /// <summary>The last read or write did not get through, or was not made. A read that found nothing did get through.</summary>
    public bool lastTransferFailed { get; private set; }

    public bool isAuthenticated => Services is { IsSignedIn: true };

    /// <summary>How this run's last sign-in ended; null before one has.</summary>
    public bool? SignedInThisRun { get; private set; }

    /// <summary>Automatic cloud writes wait for a successful read or a save by hand.</summary>
    public bool CloudWritesHeld
    {
        get => World.Platform.Preferences.GetInt(WritesHeldKey) == 1;
        private set => World.Platform.Preferences.SetInt(WritesHeldKey, value ? 1 : 0);
    }

    /// <summary>After a read that did not end, no automatic write may replace what the cloud may hold.</summary>
    public void HoldCloudWrites() => CloudWritesHeld = true;

    private IGameServices? Services => World.Find<IGameServices>();

    /// <summary>Starts the silent sign-in; <see cref="OnSignInResult"/> hears how it went.</summary>
    public void activePlayGame() => After(0, () => OnSignInResult(Services?.SignIn(interactive: false) ?? false));

    public void OnSignInResult(bool success)
    {
        var account = Account.Instance;
        account.m_TrygoogleloginEnd = true;
        account.m_lastgooglelogin = success;
        SignedInThisRun = success;
    }

    /// <summary>Asks the player to sign in. Nothing happens, and nothing is called, while signed in already.</summary>
    public void googleLogin(Action<bool> logindelegate)
    {
        if (isAuthenticated)
            return;
        AfterRealSeconds(0, () =>
        {
            var success = Services?.SignIn(interactive: true) ?? false;
            SignedInThisRun = success;
            logindelegate(success);
        });
    }

    /// <param name="byHand">The player asked for it, which also ends a hold on automatic writes.</param>
    public void SaveToCloud(string dataToSave, bool byHand = false)
    {
        if (!isAuthenticated || (CloudWritesHeld && !byHand))
        {
            lastTransferFailed = true;
            return;
        }
        loadedData = dataToSave;
        (isProcessing, lastTransferFailed) = (true, false);
        AfterRealSeconds(0, () =>
        {
            var bytes = StringToBytes(dataToSave);
            var written = MakeWayForWrite(byHand) && Services?.WriteSavedGame(m_saveFileName, bytes) is true;
            if (written)
                lastWritten = bytes;
            if (written && byHand)
                CloudWritesHeld = false;
            (isProcessing, lastTransferFailed) = (false, !written);
        });
    }

    /// <summary>Reads the cloud record into <see cref="loadedData"/>, and raises <see cref="Account.isGoogleLoad"/> when done.</summary>
    public void LoadFromCloud()
    {
        (isProcessing, lastTransferFailed) = (true, false);
        AfterRealSeconds(0, () =>
        {
            byte[] bytes = [];
            if (Services?.TryReadSavedGame(m_saveFileName, out bytes) is true)
            {
                CloudWritesHeld = false;
                ProcessCloudData(bytes);
            }
            else
            {
                (CloudWritesHeld, lastTransferFailed) = (true, true);
                Account.Instance.isGoogleLoad = true;
            }
            isProcessing = false;
        });
    }

    /// <summary>
    /// Moves the cloud record out of the way of every write, as a damaged file is set aside. Where that cannot be done,
    /// automatic writes are held instead, so that it is not written over either, and the answer is false.
    /// </summary>
    /// <param name="reason">Why, for the log.</param>
    public bool SetAsideCloudCopy(string reason)
    {
        var moved = Services?.SetAsideSavedGame(m_saveFileName, reason) is true;
        if (!moved)
            HoldCloudWrites();
        loadedData = "";
        return moved;
    }

    /// <summary>
    /// Looks at what the cloud holds before a write goes over it. The folder may be one that is synchronised with another
    /// machine, so a copy there that does not read as a cloud record may be the only one of that machine's progress: it
    /// is set aside first, as at start-up. False when nothing may be written: it could not be moved, or it could not be
    /// read and the player did not ask for this save, and automatic writes are then held.
    /// </summary>
    private bool MakeWayForWrite(bool byHand)
    {
        if (Services is not { } services)
            return false;
        if (!services.TryReadSavedGame(m_saveFileName, out var bytes))
        {
            if (!byHand)
                HoldCloudWrites();
            return byHand;
        }
        if (bytes.Length == 0 || bytes.AsSpan().SequenceEqual(lastWritten))
            return true;
        string? damage = "it is not UTF-8 text.";
        if (Utf8.IsValid(bytes) && SaveData_Cloud.FromJson(BytesToString(bytes), out damage) is not null)
            return true;
        if (services.SetAsideSavedGame(m_saveFileName, $"{damage} It is no cloud record, and would be written over."))
            return true;
        HoldCloudWrites();
        return false;
    }

    /// <summary>A read that found no bytes has ended too, with no cloud record.</summary>
    public void ProcessCloudData(byte[] cloudData)
    {
        loadedData = Utf8.IsValid(cloudData) ? BytesToString(cloudData) : Undecodable;
        Account.Instance.isGoogleLoad = true;
    }

    public static byte[] StringToBytes(string stringToConvert) => Encoding.UTF8.GetBytes(stringToConvert);

    public static string BytesToString(byte[] bytes) => Encoding.UTF8.GetString(bytes);
}
