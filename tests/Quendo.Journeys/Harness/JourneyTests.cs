namespace Quendo.Journeys;

/// <summary>Reports every journey as a test of its own.</summary>
public sealed class JourneyTests
{
    private static readonly JourneyRuns Runs = new(
        Math.Max(1, Environment.ProcessorCount * 3 / 4),
        pictureFolder: null
    );

    /// <summary>
    /// The runs' names, the language first: a test's name is cut short where it is shown and reported, and runs that
    /// differ only at the end would be taken for one.
    /// </summary>
    public static TheoryData<string> Names => [.. Listed.Select(TestName)];

    private static IEnumerable<Journey> Listed => Journey.All.Where(journey => !journey.HasOwnTest);

    [Theory]
    [MemberData(nameof(Names))]
    public async Task Journey_runs_to_its_end(string name)
    {
        // The rows of a theory run one after another, so the first starts them all.
        foreach (var journey in Listed)
        {
            _ = Runs.Start(journey);
        }

        if (await Runs.FailureOf(Listed.Single(journey => TestName(journey) == name)) is { } failure)
        {
            Assert.Fail(failure);
        }
    }

    private static string TestName(Journey journey) =>
        journey is { Language: { } language, Original: { } original } ? $"{language}: {original.Name}" : journey.Name;
}
