using System.CommandLine;

namespace Vellicot.Desktop;

/// <summary>Reads the command line, opens what the game needs, and turns every failure into one line and an exit code.</summary>
internal static class Program
{
    private enum ExitCode
    {
        Closed,
        CannotStart,
        BadUsage,
        Crashed,
    }

    private static int Main(string[] args)
    {
        var dataDir = new Option<string>("--data-dir")
        {
            Description = "The folder for settings, saved games and logs.",
            HelpName = "folder",
            DefaultValueFactory = _ => DataFolder.DefaultPath,
        };

        var editor = new Option<bool>("--editor") { Description = "Opens the stage map editor instead of the game." };
        var command = new RootCommand("Vellicot, a brick-breaking game.") { dataDir, editor };

        // An empty name would be the working folder, whose files are no game's, and an option's name is a value left out.
        var names = command.Options.SelectMany(option => option.Aliases.Append(option.Name)).Where(name => name.StartsWith('-')).ToHashSet();
        dataDir.Validators.Add(result =>
        {
            // Each "--data-dir" needs a folder after it, the last one too, which the parser would pass over.
            if (result.IdentifierTokenCount > result.Tokens.Count || result.Tokens.Any(token => token.Value.Length == 0 || names.Contains(token.Value)))
                result.AddError("--data-dir needs the name of a folder.");
        });
        command.SetAction(options => (int)Start(options.GetRequiredValue(dataDir), options.GetValue(editor)));

        var parsed = command.Parse(args);
        return parsed.Errors is [var error, ..]
            ? (int)Fail(ExitCode.BadUsage, $"{error.Message} See --help.")
            : parsed.Invoke();
    }

    private static ExitCode Start(string dataPath, bool editor)
    {
        try
        {
            // The data folder comes last: a start that fails must leave no trace in it.
            var settings = Settings.Load(dataPath);
            using var video = VideoSystem.Open();
            using var data = DataFolder.Open(dataPath);
            return Play(settings, data, editor);
        }
        catch (CannotStartException error)
        {
            return Fail(ExitCode.CannotStart, error.Message);
        }
    }

    private static ExitCode Play(Settings settings, DataFolder data, bool editor)
    {
        AppDomain.CurrentDomain.UnhandledException += (_, crash) => data.Log.Error($"{crash.ExceptionObject}");
        data.Log.Info($"Vellicot {typeof(Program).Assembly.GetName().Version?.ToString(3)} starts.");
        try
        {
            using var host = new DesktopHost(editor ? EditorGame.Create(data, settings.Editor) : DesktopGame.Create(data, settings), settings);
            host.Run();
            data.Log.Info("Closed.");
            return ExitCode.Closed;
        }
        catch (Exception error) when (error is not CannotStartException)
        {
            // The world gets no quit notice: it may be half way through a change, and must not save that.
            data.Log.Error(error.ToString());
            return Fail(ExitCode.Crashed, $"Stopped by an unexpected error: {error.Message} Details are in {data.LogPath}");
        }
    }

    private static ExitCode Fail(ExitCode code, string message)
    {
        Console.Error.WriteLine($"Vellicot: {OutsideText.OneLine(message)}");
        return code;
    }
}
