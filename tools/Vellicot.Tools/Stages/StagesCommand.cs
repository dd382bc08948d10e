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
        return new Command("stages", "Works on the shipped stages.") { build };
    }

    /// <summary>Every file of content/map, by its path within the content.</summary>
    public static Dictionary<string, string> Build()
    {
        var pictures = Directory.GetFiles(PictureFolder, "*.txt").ToDictionary(file => Path.GetFileNameWithoutExtension(file), Read);
        var files = pictures.ToDictionary(picture => $"map/{picture.Key}.txt", picture => picture.Value.ToLayout());
        files["map/maps.txt"] = string.Concat(Enumerable.Range(1, Account.max_stage)
            .Select(stage => pictures.GetValueOrDefault($"{stage}")?.ToScoreLine(stage)));
        GeneratedStages.AddTo(files);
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
