/*
 * Declares the "soak" command, hands its arguments to a SoakRun and prints what came of it: the
 * failures first, then the counts. The exit code is 1 if any invariant broke, else 0, so a script
 * can judge the run without reading the output.
 */
using System.CommandLine;

namespace Vellicot.Tools;

/// <summary>Plays at random through the whole game for some ticks, checking its invariants, and prints "name=value" lines.</summary>
public static class SoakCommand
{
    public static Command Create()
    {
        var ticks = new Argument<long>("ticks") { Description = "How many ticks of the game to play." };
        var seed = new Argument<int>("seed") { Description = "Seed of the player's moves and of the game's dice." };
        var from = new Option<long?>("--from") { Description = "Prints every move from this tick on, to follow a failure." };
        // The order here is the order on the command line; the replay line of SoakFailure writes
        // ticks, then seed, and relies on it.
        var command = new Command("soak", "Plays at random through all scenes, modes and panels, with invariants.") { ticks, seed, from };
        command.SetAction(line =>
        {
            var traceFrom = line.GetValue(from);
            // Without --from there is no writer and so no trace; --from 0 differs from leaving it
            // out and traces from the start.
            var result = new SoakRun(line.GetValue(seed), traceFrom is null ? null : Console.Out, traceFrom ?? 0).Play(line.GetValue(ticks));
            foreach (var failure in result.Failures)
                Console.WriteLine(failure);
            Console.WriteLine($"ticks={result.Ticks}");
            if (traceFrom is not null)
                Console.WriteLine($"screens: {string.Join(", ", result.ScreensSeen.Order())}");
            Console.WriteLine($"screens_seen={result.ScreensSeen.Count}");
            Console.WriteLine($"failures={result.Failures.Count}");
            return result.Failures.Count == 0 ? 0 : 1;
        });
        return command;
    }
}
