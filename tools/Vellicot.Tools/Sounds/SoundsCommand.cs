/*
 * Offers a console command that renders the scores one by one and writes each as a WAV file named
 * after its clip.
 */
using System.CommandLine;

namespace Vellicot.Tools;

/// <summary>Synthesises the <see cref="Scores"/> into the content folder.</summary>
public static class SoundsCommand
{
    public static Command Create()
    {
        var command = new Command("sounds", "Synthesises every sound into content/Audio.");
        command.SetAction(_ => Run(Path.Combine(ContentFolder.Shipped.Root, SoundManager.Folder)));
        return command;
    }

    private static void Run(string folder)
    {
        Directory.CreateDirectory(folder);
        // A file of the same name is overwritten, but one whose score was renamed or removed stays
        // in the folder.
        foreach (var clip in Scores.All.Select(score => score.Render()))
        {
            var file = Path.Combine(folder, clip.Name + ".wav");
            File.WriteAllBytes(file, WavFile.Write(clip));
            Console.WriteLine(file);
        }
    }
}
