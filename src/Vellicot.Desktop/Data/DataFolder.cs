using Vellicot.Editor;

namespace Vellicot.Desktop;

/// <summary>The folder that holds all that the game keeps. While it is open, no other instance can open it.</summary>
public sealed class DataFolder : IDisposable
{
    private readonly IDisposable instanceLock;

    public const string RecordsName = "records", LogsName = "logs", ServeName = "serve";

    /// <summary>The name of the files that only show that the folder can be written, before the one of the process.</summary>
    private const string ProbeName = "probe";

    private DataFolder(string root)
    {
        Root = root;
        var records = Path.Combine(root, RecordsName);
        foreach (var folder in new[] { root, records, Logs })
            EnsureWritable(folder);
        instanceLock = FolderLock.Take(root)
            ?? throw new CannotStartException($"The game is already running on the data folder {OutsideText.Quote(Root)}.");
        Log = new FileLog(LogPath, TimeProvider.System);
        Records = SaveJournal.Around(new FileRecordStore(records));
        Files = new FileRecordStore(root);
        Preferences = new Preferences(Files, Log, RecordRanges.PreferenceValues);
    }

    /// <summary>The place that the platform gives each user for such data.</summary>
    public static string DefaultPath => Path.Combine(
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
        "Vellicot");

    public string Root { get; }

    /// <summary>
    /// What the game and its tools keep in a data folder, by name. Each may have siblings of its name, such as
    /// "prefs.json~new" and "prefs.json~damaged-1", and the records folder holds a file for each key.
    /// </summary>
    public static IReadOnlyList<string> KeptNames { get; } =
    [
        RecordsName, LogsName, ServeName, EditorSettings.DefaultStageFolder, Settings.FileName, Preferences.RecordKey,
        LocalGameServices.ProfileKey, FolderLock.FileName, ProbeName,
    ];

    public string Logs => Path.Combine(Root, LogsName);

    public string LogPath => Path.Combine(Logs, "game.log");

    public ILog Log { get; }

    public IRecordStore Records { get; }

    /// <summary>The files beside the records, such as the preferences.</summary>
    public IRecordStore Files { get; }

    public Preferences Preferences { get; }

    /// <exception cref="CannotStartException">The folder cannot be written, or another instance has it.</exception>
    public static DataFolder Open(string path)
    {
        try
        {
            return new DataFolder(Path.GetFullPath(path));
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or ArgumentException)
        {
            throw new CannotStartException($"The data folder {OutsideText.Quote(path)} cannot be used: {error.Message}");
        }
    }

    public void Dispose() => instanceLock.Dispose();

    /// <summary>Better to hear of it now than at the first save. Only trying tells: permissions know nothing of read-only disks.</summary>
    private static void EnsureWritable(string folder)
    {
        Directory.CreateDirectory(folder);
        File.Create(Path.Combine(folder, $"{ProbeName}~{Environment.ProcessId}"), bufferSize: 0, FileOptions.DeleteOnClose).Dispose();
    }
}
