namespace Quendo.Journeys;

/// <summary>Reports every journey as a test of its own.</summary>
public sealed class JourneyTests
{
    private static readonly JourneyRuns Runs = new(
        Math.Max(1, Environment.ProcessorCount * 3 / 4),
        pictureFolder: null
    );

    public static TheoryData<string> Names => [.. Journey.All.Select(journey => journey.Name)];

    [Theory]
    [MemberData(nameof(Names))]
    public async Task Journey_runs_to_its_end(string name)
    {
        // The rows of a theory run one after another, so the first starts them all.
        foreach (var journey in Journey.All)
        {
            _ = Runs.Start(journey);
        }

        if (await Runs.FailureOf(Journey.Named(name)) is { } failure)
        {
            Assert.Fail(failure);
        }
    }
}
