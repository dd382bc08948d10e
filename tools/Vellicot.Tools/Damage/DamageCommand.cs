/*
 * Builds the "damage" command, which prepares one sound data folder and starts the game on copies
 * of it, each with a single file harmed. The whole plan of cases is drawn from the seed before the
 * first of them runs. Cases then run in parallel, each in its own folder under a shared temporary
 * root, and add to a common bag of failures and a counter. The failures are sorted for printing,
 * and decide the exit code.
 */
using System.Collections.Concurrent;
using System.CommandLine;

namespace Vellicot.Tools;

/// <summary>
/// Damages each kind of stored file at random, starts the real game on each, and prints what went wrong and a closing
/// line with the counts.
/// </summary>
public static class DamageCommand
{
    private const int DefaultJobs = 3;

    public static Command Create()
    {
        var cases = new Argument<int>("cases") { Description = "How many damaged data folders to start the game on." };
        var seed = new Argument<int>("seed") { Description = "Seed of the damage, and of the stage that the player has in progress." };
        var jobs = new Option<int>("--jobs") { Description = "How many games run at once.", DefaultValueFactory = _ => DefaultJobs };
        var command = new Command("damage", "Starts the game on stored files damaged in every way, and checks that it holds.") { cases, seed, jobs };
        command.SetAction(line =>
        {
            // At least 1, because the parallel loop rejects a limit of 0 and takes -1 as no limit.
            var failures = Run(line.GetValue(cases), line.GetValue(seed), Math.Max(1, line.GetValue(jobs)), out var held);
            foreach (var (number, damage, problem) in failures.OrderBy(failure => failure.Number))
                Console.WriteLine($"case {number}, {damage}: {problem}");
            // The damage text is the file's path, a space and the harm, so the part before the
            // first space groups failures by file.
            foreach (var group in failures.GroupBy(failure => failure.Damage.Split(' ')[0]).OrderBy(group => group.Key, StringComparer.Ordinal))
                Console.WriteLine($"failed {group.Key}={group.Count()}");
            Console.WriteLine($"cases={line.GetValue(cases)} seed={line.GetValue(seed)} held={held} failed={failures.Count}");
            return failures.Count == 0 ? 0 : 1;
        });
        return command;
    }

    private static List<(int Number, string Damage, string Problem)> Run(int cases, int seed, int jobs, out int held)
    {
        var root = Directory.CreateTempSubdirectory("vellicot-damage-").FullName;
        try
        {
            var baseline = Baseline.Make(Path.Combine(root, "sound"), seed);
            var failures = new ConcurrentBag<(int, string, string)>();
            var passed = 0;
            Parallel.ForEach(Plan(baseline, cases, seed), new ParallelOptions { MaxDegreeOfParallelism = jobs }, damage =>
            {
                var folder = Path.Combine(root, $"case-{damage.Number}");
                string? problem;
                try
                {
                    problem = damage.Try(baseline, folder);
                }
                catch (Exception error) when (error is IOException or UnauthorizedAccessException)
                {
                    // Counts as a failure of this case alone; any other exception ends the run,
                    // after the root is deleted.
                    problem = $"could not be tried: {error.Message}";
                }
                if (problem is null)
                    Interlocked.Increment(ref passed);
                else
                    failures.Add((damage.Number, $"{damage.File.Path} {damage.Harm}", problem));
                // Deleted as each case ends, so that at most one copy per running job takes up
                // disk space.
                if (Directory.Exists(folder))
                    Directory.Delete(folder, recursive: true);
            });
            held = passed;
            return [.. failures];
        }
        finally
        {
            Directory.Delete(root, recursive: true);
        }
    }

    /// <summary>Every harm to every kind of file in turn, in an order of the seed, so that a few hundred cases meet them all.</summary>
    private static IEnumerable<DamageCase> Plan(Baseline baseline, int cases, int seed)
    {
        var random = new Random(seed);
        var pairs = StoredFile.In(baseline.Folder).SelectMany(file => Enum.GetValues<Harm>().Where(harm => harm.Fits(file)).Select(harm => (file, harm))).ToArray();
        random.Shuffle(pairs);
        // The pairs wrap round: with 40 of them, case 40 repeats the pair of case 0 under a new
        // seed. Drawing the seeds here, in order of number, keeps them independent of how many
        // jobs run.
        return Enumerable.Range(0, cases).Select(number => new DamageCase(number, pairs[number % pairs.Length].file, pairs[number % pairs.Length].harm, random.Next())).ToList();
    }
}
