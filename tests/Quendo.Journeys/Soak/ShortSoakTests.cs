/*
 * Starts the short seeds of every round together, lets each trial run to its end, and then fails
 * once with all their faults joined in one message.
 */
namespace Quendo.Journeys;

/// <summary>Runs a few trials of every round with the tests.</summary>
public sealed class ShortSoakTests
{
    [Fact]
    public async Task A_few_trials_of_every_round_find_no_fault()
    {
        var trials = Round.All.SelectMany(round => round.ShortSeeds.Select(seed => new Trial(round, seed)));

        var runs = await Task.WhenAll(trials.Select(trial => trial.RunAsync(pictureFolder: null)));

        var faults = runs.Select(run => run.Fault).OfType<string>().ToList();
        Assert.True(faults.Count == 0, string.Join("\n\n", faults));
    }
}
