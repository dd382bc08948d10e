namespace Vellicot.Tools;

/// <summary>
/// One stored file damaged one way in a copy of a sound data folder, and the real game started on it. It holds when the
/// game comes up, keeps the damaged file (in its place or set aside) unless the game could have written it itself, saves
/// a sound copy over one that each start saves, and changes no count that the damage did not touch. A damaged settings
/// file may instead stop the start with one clean line that names it, with nothing written. A file whose moments were
/// moved far ahead holds none, after the start, later than the game sets it.
/// </summary>
internal sealed record DamageCase(int Number, StoredFile File, Harm Harm, int Seed)
{
    /// <summary>What went wrong, or null when the game held.</summary>
    public string? Try(Baseline baseline, string folder)
    {
        DataFolderState.Copy(baseline.Folder, folder);
        var path = Path.Combine(folder, File.Path);
        var original = System.IO.File.ReadAllBytes(path);
        Harm.Apply(path, File.Shape, new Random(Seed));
        var damaged = DataFolderState.Fingerprint(path, Harm == Harm.Pipe);
        var bytes = Harm.LeavesNoFile() || Harm == Harm.Huge ? null : System.IO.File.ReadAllBytes(path);
        // An empty file holds nothing that could be lost with it.
        var sound = bytes is [] || (bytes is not null && File.IsSound(bytes, original, baseline.LastCleared));
        var before = File.Path == StoredFile.Settings ? DataFolderState.Tree(folder, path) : null;

        var run = GameRun.Start(folder);

        if (before is not null && run is { CameUp: false, ExitCode: GameRun.CannotStart })
            return IsCleanRefusal(run.Errors) ? Unchanged(before, folder, path) : $"refused with \"{run.Errors.Trim()}\"";
        if (run.Hung)
            return "hung at the start";
        if (!run.CameUp)
            return $"stopped with code {run.ExitCode} before it came up: {FirstLine(run.Errors)}";
        if (run.ExitCode != 0)
            return run.ExitCode is { } code ? $"closed with code {code}: {FirstLine(run.Errors)}" : "hung on closing and was killed";
        return Lost(path, damaged, sound) ?? NotSavedAgain(path) ?? ChangedCounts(baseline, folder, bytes) ?? LostStage(baseline, folder)
            ?? (Harm == Harm.MomentsAhead ? MomentsAhead.Beyond(path, File) : null)
            ?? (Harm.LeftWhatItLinksTo(path, original) ? null : "what the link leads to was changed");
    }

    private static bool IsCleanRefusal(string errors) =>
        errors.Trim() is var line && !line.Contains('\n') && line.StartsWith("Vellicot: ", StringComparison.Ordinal)
        && line.Contains(StoredFile.Settings, StringComparison.Ordinal) && !line.Contains("Exception", StringComparison.Ordinal);

    private static string? Unchanged(string before, string folder, string path) =>
        DataFolderState.Tree(folder, path) == before ? null : "refused to start, but wrote to the data folder";

    private string? Lost(string path, string damaged, bool sound)
    {
        var copies = DataFolderState.PlaceAndSetAside(path).Select(place => DataFolderState.Fingerprint(place, Harm == Harm.Pipe));
        return copies.Contains(damaged) || sound ? null : $"the damaged file is gone: {string.Join(", ", copies)} stand where it was";
    }

    /// <summary>The save of the start has gone through over what was damaged: a sound copy stands in its place.</summary>
    private string? NotSavedAgain(string path) =>
        !File.SavedAtStart || (DataFolderState.Fingerprint(path, Harm == Harm.Pipe) is ['#', ..] && File.IsSound(System.IO.File.ReadAllBytes(path), [], 0))
            ? null
            : $"the start's save left no sound copy in its place: {DataFolderState.Fingerprint(path, Harm == Harm.Pipe)} stands there";

    /// <summary>A count may only change to what a damaged player record that the game took up says.</summary>
    private string? ChangedCounts(Baseline baseline, string folder, byte[]? damagedBytes)
    {
        if (DataFolderState.Counts(folder) is not { } counts)
            return "no sound player record is left";
        var taken = File.Path == StoredFile.Player && damagedBytes is not null && SaveData.Read(damagedBytes) is { IsWhole: true } record
            ? DataFolderState.Counts(record)
            : null;
        var changed = counts.Where(count => count.Value != baseline.Counts[count.Key] && taken?[count.Key] != count.Value).ToList();
        return changed is [] ? null : $"changed {string.Join(", ", changed.Select(count => $"{count.Key} from {baseline.Counts[count.Key]} to {count.Value}"))}";
    }

    /// <summary>The stage in progress stays, unless it was itself damaged, or the record of how far the player has come was.</summary>
    private string? LostStage(Baseline baseline, string folder)
    {
        if (File.Path is StoredFile.Stage or StoredFile.Player)
            return null;
        var stage = Path.Combine(folder, StoredFile.Stage);
        return DataFolderState.Fingerprint(stage) == baseline.Stage ? null : "the stage in progress is gone";
    }

    private static string FirstLine(string text) => text.Trim().Split('\n')[0];
}
