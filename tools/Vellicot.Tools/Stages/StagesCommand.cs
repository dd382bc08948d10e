using System.CommandLine;

namespace Vellicot.Tools;

/// <summary>Turns the stage pictures into the layout files and the score list under content/map, and proves them winnable.</summary>
public static class StagesCommand
{
    private static string PictureFolder => Path.Combine(ContentFolder.Shipped.Root, "..", "tools", "Vellicot.Tools", "Stages", "Pictures");

    public static Command Create()
    {
        var build = new Command("build", "Makes the shipped stages from their pictures.");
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

    /// <summary>Every file of content/map, by its path within the content.</summary>
    /// <exception cref="FormatException">A picture cannot be read, or a stage breaks one of the rules.</exception>
    public static Dictionary<string, string> Build() => Build(ReadPictures());

    /// <summary>
    /// The files of the given layouts and their score list. The stages that the map editor makes will join the drawn
    /// ones here, read back with <see cref="StagePicture.FromLayout"/>, and its own score export will then stand for
    /// <see cref="ScoreList"/>.
    /// </summary>
    /// <exception cref="FormatException">A stage breaks one of the rules.</exception>
    public static Dictionary<string, string> Build(IReadOnlyDictionary<string, StagePicture> stages)
    {
        var problems = Problems(stages).ToList();
        if (problems.Count > 0)
            throw new FormatException(string.Join(Environment.NewLine, problems));
        var files = stages.ToDictionary(stage => StageIds.PathOf(stage.Key), stage => stage.Value.ToLayout());
        files[StageIds.PathOf(StageIds.ScoreList)] = ScoreList(stages);
        return files;
    }

    /// <summary>Why each stage that may not ship may not, with its name in front.</summary>
    public static IEnumerable<string> Problems(IReadOnlyDictionary<string, StagePicture> stages)
    {
        foreach (var (id, stage) in stages.OrderBy(stage => stage.Key, StringComparer.Ordinal))
        {
            foreach (var problem in StageRules.Problems(stage.Rows))
                yield return $"{id}: {problem}";
        }
        foreach (var twins in stages.GroupBy(stage => stage.Value.ToLayout()).Where(twins => twins.Count() > 1))
            yield return $"{string.Join(", ", twins.Select(twin => twin.Key).Order(StringComparer.Ordinal))}: the same layout twice.";
    }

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
