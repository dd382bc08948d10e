/*
 * Builds the bench command, which looks up each requested name in a table of benches, runs them in
 * turn and prints their figures.
 */
using System.CommandLine;

namespace Vellicot.Tools;

/// <summary>One measured value.</summary>
public readonly record struct Figure(string Name, double Value);

/// <summary>Measures speed and memory, and prints a "name=value" line for each figure.</summary>
public static class BenchCommand
{
    private static readonly Dictionary<string, Func<IEnumerable<Figure>>> Benches = new()
    {
        ["cast"] = FlightBench.Casts,
        ["flight"] = FlightBench.Steps,
        ["draw"] = DrawBench.Run,
        ["tick"] = TickBench.Run,
        ["sound"] = SoundBench.Run,
        ["start"] = StartBench.Run,
        ["window"] = WindowBench.Run,
    };

    public static Command Create()
    {
        var names = new Argument<string[]>("names") { Description = "Which benches to run; all when none is named." };
        names.AcceptOnlyFromAmong([.. Benches.Keys]);
        var command = new Command("bench", "Measures speed and memory.") { names };
        // An empty choice falls back to the keys of the table, so a bench added there is accepted,
        // and run by default, without further changes.
        command.SetAction(line => Run(line.GetValue(names) is { Length: > 0 } chosen ? chosen : Benches.Keys));
        return command;
    }

    private static void Run(IEnumerable<string> names)
    {
        // Each bench runs when the loop reaches it, so earlier figures are already printed if a
        // later one fails. The invariant format keeps a point as the decimal sign: 0.126 prints as
        // 0.13.
        foreach (var figure in names.SelectMany(name => Benches[name]()))
            Console.WriteLine(FormattableString.Invariant($"{figure.Name}={figure.Value:0.##}"));
    }
}
