using System.Collections.Concurrent;

namespace Quendo.Journeys;

/// <summary>Reports every journey as a test of its own.</summary>
public sealed class JourneyTests
{
    private static readonly ConcurrentDictionary<string, Task<string?>> Runs = [];
    private static readonly SemaphoreSlim Slots = new(Math.Max(1, Environment.ProcessorCount * 3 / 4));

    public static TheoryData<string> Names => [.. Journey.All.Select(journey => journey.Name)];

    [Theory]
    [MemberData(nameof(Names))]
    public async Task Journey_runs_to_its_end(string name)
    {
        // The rows of a theory run one after another, so the first starts them all.
        foreach (var journey in Journey.All.Where(journey => !Runs.ContainsKey(journey.Name)))
        {
            Runs[journey.Name] = RunInSlotAsync(journey);
        }

        if (await Runs[name] is { } failure)
        {
            Assert.Fail(failure);
        }
    }

    private static async Task<string?> RunInSlotAsync(Journey journey)
    {
        await Slots.WaitAsync();
        try
        {
            return await journey.RunAsync(pictureFolder: null);
        }
        finally
        {
            Slots.Release();
        }
    }
}
