using System.Diagnostics;
using System.Security.Cryptography;

namespace Vellicot.Tools;

/// <summary>What a data folder holds, read without ever opening a pipe or a link to a device.</summary>
internal static class DataFolderState
{
    /// <summary>The counts of the player record that the game keeps, by name; null when it holds no sound record.</summary>
    public static Dictionary<string, long>? Counts(string dataFolder)
    {
        var path = Path.Combine(dataFolder, StoredFile.Player);
        if (Fingerprint(path, maybePipe: true) is not ['#', ..] || SaveData.Read(File.ReadAllBytes(path)) is not { IsWhole: true } record)
            return null;
        return Counts(record);
    }

    public static Dictionary<string, long> Counts(SaveData record) => new()
    {
        ["stages cleared"] = record.level,
        ["carats"] = record.jewelCounts,
        ["hearts"] = record.heartcount,
        ["stars"] = record.allstarcounts,
        ["star gauge"] = record.starcounts,
        ["last-line items"] = record.item_lastline_destroy_count,
        ["vertical-line items"] = record.item_destroy_vertical_1line_count,
        ["all-damage items"] = record.item_alldamage_count,
        ["plus-ball items"] = record.item_plusball_count,
        ["start balls"] = record.stagestartball,
        ["ball upgrades"] = record.stage_upgradeballcount,
        ["piggy-bank keys"] = record.pigkeycount,
        ["piggy-bank carats"] = (long)Math.Floor(record.pigcount),
        ["classic best"] = record.classicbestscore,
        ["hundred-ball best"] = record._100ballbestscore,
    };

    /// <summary>
    /// What stands at a path: "none", "folder", "link to …", "pipe", or "#" and the hash of a file's bytes. Only a path
    /// named as a possible pipe is asked about it, as the question costs a program of its own.
    /// </summary>
    public static string Fingerprint(string path, bool maybePipe = false)
    {
        var info = new FileInfo(path);
        if (info.LinkTarget is { } target)
            return $"link to {target}";
        if (Directory.Exists(path))
            return "folder";
        if (!info.Exists)
            return "none";
        if (maybePipe && IsPipe(path))
            return "pipe";
        using var file = File.OpenRead(path);
        return $"#{Convert.ToHexString(SHA256.HashData(file))}";
    }

    /// <summary>Every entry of a folder and its fingerprint, to tell that nothing at all was written.</summary>
    public static string Tree(string folder, string maybePipe) => string.Join('\n', Directory
        .EnumerateFileSystemEntries(folder, "*", new EnumerationOptions { RecurseSubdirectories = true, AttributesToSkip = 0 })
        .Order(StringComparer.Ordinal)
        .Select(entry => $"{Path.GetRelativePath(folder, entry)} {Fingerprint(entry, entry.StartsWith(maybePipe, StringComparison.Ordinal))}"));

    /// <summary>The path itself and the names it is set aside under.</summary>
    public static IEnumerable<string> PlaceAndSetAside(string path) =>
        [path, .. Directory.EnumerateFileSystemEntries(Path.GetDirectoryName(path)!, $"{Path.GetFileName(path)}~damaged-*")];

    public static void Copy(string from, string to)
    {
        Directory.CreateDirectory(to);
        foreach (var file in Directory.GetFiles(from))
            File.Copy(file, Path.Combine(to, Path.GetFileName(file)));
        foreach (var folder in Directory.GetDirectories(from))
            Copy(folder, Path.Combine(to, Path.GetFileName(folder)));
    }

    private static bool IsPipe(string path)
    {
        using var stat = Process.Start(new ProcessStartInfo("stat", ["--format=%F", path]) { RedirectStandardOutput = true })!;
        var kind = stat.StandardOutput.ReadToEnd();
        stat.WaitForExit();
        return kind.Trim() == "fifo";
    }
}
