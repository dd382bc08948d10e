using System.Text;

namespace Vellicot.Editor;

// The score list: every stage file counted into one line, stored beside the stages.
public sealed partial class MapEditor
{
    public const string ScoreFile = "Score.txt";

    /// <summary>
    /// Counts stages 1 to 3000 and stores the list. Once every stage has been counted the stage name is the last one's;
    /// the grid stays as it is.
    /// </summary>
    /// <exception cref="IOException">A stage could not be read, or the list not stored.</exception>
    /// <exception cref="FormatException">A stage file holds an unknown code; nothing is stored.</exception>
    public void CreateStageData()
    {
        var listing = store.List().ToHashSet();
        var list = new StringBuilder();
        for (var stage = 1; stage <= LastStage; stage++)
        {
            var file = $"{stage}{StageFile.Extension}";
            if (!listing.Contains(file))
                continue;
            string text;
            try
            {
                text = StageFile.Encoding.GetString(store.Read(file));
            }
            catch (IOException error)
            {
                throw new IOException($"Stage {stage}: {error.Message}", error);
            }
            var score = StageScoreCount.Of(StageFile.CodesFromTheTop(text));
            log.Info($"SetScoreData = {score.Total} . {score.Blank}, {score.LineCount}");
            list.Append($"{stage},{score.Total},{score.Blank},{score.LineCount}").Append(StageFile.LineEnd);
        }
        fileName = $"{LastStage}";
        var bytes = StageFile.Encoding.GetBytes(list.ToString());
        store.Write(ScoreFile, bytes);
        log.Info($"{ScoreFile}, {DateTime.Now}, Upload : {bytes.Length} bytes stored in {store.Description}");
        Caption = "ScoreSave";
    }
}

/// <summary>How a stage counts for its star thresholds: windows of nine cells, read from the top row on.</summary>
public readonly record struct StageScoreCount(int Total, int Blank, int LineCount)
{
    /// <summary>The cells of a window. Not the row's width: the thresholds were made with nine.</summary>
    public const int Window = 9;

    public static StageScoreCount Of(IEnumerable<BrickType> codesFromTheTop)
    {
        var (total, blank, lines) = (0, 0, 0);
        foreach (var window in codesFromTheTop.Chunk(Window).Where(window => window.Length == Window))
        {
            var bricks = window.Count(code => code.IsBrick());
            if (bricks == 0)
                continue;
            (total, blank, lines) = (total + Window, blank + Window - bricks, lines + 1);
        }
        return new StageScoreCount(total, blank, lines);
    }
}
