using System.CommandLine;

namespace Vellicot.Tools;

/// <summary>Turns the stage pictures into the layout files and the score list under content/map.</summary>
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

    /// <summary>Every file of content/map, by its path within the content.</summary>
    public static Dictionary<string, string> Build()
    {
        var pictures = Directory.GetFiles(PictureFolder, "*.txt").ToDictionary(file => Path.GetFileNameWithoutExtension(file), Read);
        var files = pictures.ToDictionary(picture => $"map/{picture.Key}.txt", picture => picture.Value.ToLayout());
        files["map/maps.txt"] = string.Concat(Enumerable.Range(1, Account.max_stage)
            .Select(stage => pictures.GetValueOrDefault($"{stage}")?.ToScoreLine(stage)));
        return files;
    }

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
