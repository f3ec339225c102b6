/*
 * Turns names into trials, runs them in parallel, prints each verdict as it comes in and closes
 * with a summary per round. The result is 0 without faults, 1 with at least one, and 2 for a name
 * that Trial.Select rejects, in which case no trial has started.
 */
using System.Collections.Concurrent;

namespace Quendo.Journeys;

/// <summary>Runs trials side by side, and reports their faults.</summary>
internal static class Soak
{
    /// <param name="wanted">Names of rounds or of single trials; none means every round.</param>
    public static async Task<int> RunAsync(string pictureFolder, string[] wanted)
    {
        var names = wanted.Length > 0 ? wanted : Round.All.Select(round => round.Name);
        List<Trial> trials;
        try
        {
            // The list makes the lazy query run here, inside the try, so a bad name among good
            // ones is caught before the first trial.
            trials = [.. names.SelectMany(Trial.Select)];
        }
        catch (ArgumentException wrong)
        {
            Console.Error.WriteLine(wrong.Message);
            return 2;
        }

        ConcurrentBag<TrialRun> runs = [];
        await Parallel.ForEachAsync(
            trials,
            async (trial, _) =>
            {
                var run = await trial.RunAsync(Path.GetFullPath(pictureFolder));
                Console.WriteLine(run.Fault is null ? $"ok      {trial}" : $"FAULT   {trial}\n{run.Fault}\n");
                runs.Add(run);
            }
        );

        foreach (var round in runs.GroupBy(run => run.Trial.Round).OrderBy(round => round.Key.Name))
        {
            var summary = round.Key.Summarize(round.SelectMany(run => run.Output));
            Console.WriteLine(string.Join("\n  ", [$"{round.Key.Name}: {round.Count()} trials", .. summary]));
        }

        var faults = runs.Count(run => run.Fault is not null);
        Console.WriteLine($"{faults} faults");
        return faults == 0 ? 0 : 1;
    }
}
