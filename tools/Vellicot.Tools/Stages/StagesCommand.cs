using System.CommandLine;

namespace Vellicot.Tools;

/// <summary>
/// Makes the shipped stages, the drawn ones from their pictures and the rest with the map editor's generators, with the
/// editor's parameter file and score list, and proves them winnable.
/// </summary>
public static class StagesCommand
{
    private static string PictureFolder => Path.Combine(ContentFolder.Shipped.Root, "..", "tools", "Vellicot.Tools", "Stages", "Pictures");

    public static Command Create()
    {
        var build = new Command("build", "Makes the shipped stages, their score list and the editor's parameter file.");
        build.SetAction(_ => Write());

        var from = new Argument<int>("from") { Description = "The first stage to play." };
        var to = new Argument<int>("to") { Description = "The last stage to play." };
        var hundredBall = new Option<bool>("--hundred-ball") { Description = "Plays the hundred-ball boards as well." };
        var check = new Command("check", "Plays stages with the bot, and fails if one cannot be cleared.") { from, to, hundredBall };
        check.SetAction(result =>
        {
            var ids = StageIds.Stages(result.GetValue(from), result.GetValue(to)).ToList();
            if (result.GetValue(hundredBall))
                ids.AddRange(StageIds.HundredBall);
            return StageCheck.Run(ids, Console.Out) ? 0 : 1;
        });
        return new Command("stages", "Works on the shipped stages.") { build, check };
    }

    /// <summary>The drawn stages and hundred-ball boards, by their names.</summary>
    /// <exception cref="FormatException">A picture cannot be read.</exception>
    public static Dictionary<string, StagePicture> ReadPictures() =>
        Directory.GetFiles(PictureFolder, "*.txt").Order(StringComparer.Ordinal)
            .ToDictionary(file => Path.GetFileNameWithoutExtension(file), Read);

    /// <summary>Every file of content/map and the editor's parameter file, by its path within the content.</summary>
    /// <exception cref="FormatException">A picture cannot be read, or a stage breaks one of the rules.</exception>
    public static Dictionary<string, string> Build() => Build(ReadPictures());

    /// <summary>
    /// The files of the given drawn layouts, then of the generated stages, with the score list that the map editor exports
    /// over all of them.
    /// </summary>
    /// <exception cref="FormatException">A drawn stage breaks one of the rules.</exception>
    /// <exception cref="InvalidOperationException">A generated stage was refused in every draw.</exception>
    public static Dictionary<string, string> Build(IReadOnlyDictionary<string, StagePicture> stages)
    {
        var validator = new StageValidator();
        var problems = Problems(stages, validator).ToList();
        if (problems.Count > 0)
            throw new FormatException(string.Join(Environment.NewLine, problems));
        var files = stages.ToDictionary(stage => StageIds.PathOf(stage.Key), stage => stage.Value.ToLayout());
        files[StageIds.PathOf(StageIds.ScoreList)] = ScoreList(stages);
        GeneratedStages.AddTo(files, validator);
        return files;
    }

    /// <summary>Why each drawn stage that may not ship may not, with its name in front.</summary>
    public static IEnumerable<string> Problems(IReadOnlyDictionary<string, StagePicture> stages) => Problems(stages, new StageValidator());

    /// <summary>Checks the drawn stages in order; the validator takes in those that may ship, so that no later layout repeats them.</summary>
    private static IEnumerable<string> Problems(IReadOnlyDictionary<string, StagePicture> stages, StageValidator validator) =>
        stages.OrderBy(stage => stage.Key, StringComparer.Ordinal).SelectMany(stage => validator.Problems(stage.Key, stage.Value.ToLayout(),
            StageIds.IsHundredBall(stage.Key) ? null : StarThresholds.Of(StageScoreLine.Of(0, stage.Value.Rows))));

    /// <summary>The score list of stage mode, one line a stage in order.</summary>
    public static string ScoreList(IReadOnlyDictionary<string, StagePicture> stages) =>
        string.Concat(Enumerable.Range(1, Account.max_stage).Select(stage => stages.GetValueOrDefault($"{stage}")?.ToScoreLine(stage)));

    private static StagePicture Read(string file)
    {
        try
        {
            return new StagePicture(File.ReadAllText(file));
        }
        catch (FormatException error)
        {
            throw new FormatException($"{Path.GetFileName(file)}: {error.Message}", error);
        }
    }

    private static void Write()
    {
        var files = Build();
        Directory.CreateDirectory(Path.Combine(ContentFolder.Shipped.Root, "map"));
        foreach (var (path, text) in files)
            File.WriteAllText(Path.Combine(ContentFolder.Shipped.Root, path), text);
        Console.WriteLine($"files={files.Count}");
    }
}
