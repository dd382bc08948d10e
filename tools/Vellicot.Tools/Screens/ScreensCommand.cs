/*
 * Gathers the shots of every list and writes each one as a PNG named after it. Create describes
 * the command line and hands the parsed values to Run, which filters the shots by name, lets Stage
 * prepare a player for each and saves that player's screenshot. Names must differ across all the
 * lists, since a repeated name would overwrite the earlier picture.
 */
using System.CommandLine;

namespace Vellicot.Tools;

/// <summary>Draws every scene and panel, each in a telling state, to a PNG.</summary>
public static class ScreensCommand
{
    public static IEnumerable<Shot> Shots =>
    [
        .. PopupShots.All,
        .. UnitShots.All,
        .. StageShots.All,
        .. EditorShots.All,
        .. StartShots.All,
        .. StagePictureShots.All,
        .. RankingShots.All,
        .. LobbyShots.All,
        .. StageEndShots.All,
    ];

    public static Command Create()
    {
        var folder = new Argument<DirectoryInfo>("dir") { Description = "Where the pictures go." };
        var language = new Argument<string>("lang") { Description = "A language code.", DefaultValueFactory = _ => Localization.English };
        var only = new Option<string>("--only") { Description = "Only the pictures whose name holds this.", DefaultValueFactory = _ => "" };
        var command = new Command("screens", "Draws every scene and panel to a PNG.") { folder, language, only };
        command.SetAction(line => Run(line.GetRequiredValue(folder), line.GetRequiredValue(language), line.GetRequiredValue(only)));
        return command;
    }

    /// <summary>A player who is looking at a shot.</summary>
    public static TestPlayer Stage(Shot shot, string language = Localization.English)
    {
        var player = new TestPlayer(viewport: shot.Viewport);
        // The language is set before Arrange, because some shots read it back to choose the
        // device's locale.
        player.World.Localization.Language = language;
        shot.Arrange(player);
        return player;
    }

    private static void Run(DirectoryInfo folder, string language, string only)
    {
        folder.Create();
        // The match is by case and anywhere in the name: "stage_picture_1" picks stages 1 and 100.
        foreach (var shot in Shots.Where(shot => shot.Name.Contains(only, StringComparison.Ordinal)))
        {
            // Each shot gets a new player, disposed of before the next one is made.
            using var player = Stage(shot, language);
            var file = Path.Combine(folder.FullName, shot.Name + ".png");
            File.WriteAllBytes(file, player.Screenshot());
            Console.WriteLine(file);
        }
    }
}
