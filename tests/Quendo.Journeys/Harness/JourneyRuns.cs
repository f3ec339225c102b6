using System.Collections.Concurrent;

namespace Quendo.Journeys;

/// <summary>
/// Runs journeys side by side, each once, so that the runs of a journey in other languages can be held to its own run.
/// </summary>
/// <param name="slots">How many journeys run at once.</param>
/// <param name="pictureFolder">Where their screenshots go; null to draw them without keeping them.</param>
internal sealed class JourneyRuns(int slots, string? pictureFolder)
{
    private readonly ConcurrentDictionary<Journey, Lazy<Task<JourneyOutcome>>> _runs = [];
    private readonly SemaphoreSlim _slots = new(slots);

    /// <summary>Starts the journey's run unless it has one already.</summary>
    public Task<JourneyOutcome> Start(Journey journey) =>
        _runs.GetOrAdd(journey, _ => new(() => RunInSlotAsync(journey))).Value;

    /// <summary>Why the journey failed, or null; a run in another language waits for the journey's own run, outside its slot.</summary>
    public async Task<string?> FailureOf(Journey journey)
    {
        var outcome = await Start(journey);
        return journey.Original is { } original ? journey.Compare(outcome, await Start(original)) : outcome.Failure;
    }

    private async Task<JourneyOutcome> RunInSlotAsync(Journey journey)
    {
        await _slots.WaitAsync();
        try
        {
            return await journey.RunAsync(pictureFolder);
        }
        finally
        {
            _slots.Release();
        }
    }
}
