/*
 * Plays the same seeded errands once per culture and compares the requests that each play prints.
 * DirectAsync passes the culture's name as the stage, Play sets that culture and writes out what
 * the recorder caught, and the en-GB list, taken first, is the yardstick for the others.
 */
namespace Quendo.Journeys;

/// <summary>Plays a main journey under several cultures. Each has to send the very requests that en-GB sends.</summary>
internal sealed class ForeignCultures : Round
{
    private const string Home = "en-GB";

    /// <summary>
    /// German writes 1.5 as 1,5, Turkish uppercases i to İ, and Saudi Arabia defaults to a Hijri
    /// calendar.
    /// </summary>
    private static readonly string[] Abroad = ["de-DE", "tr-TR", "ar-SA"];

    public override IEnumerable<int> Seeds => [1, 2];

    public override async Task DirectAsync(TrialRun run)
    {
        var expected = await PlayAfreshAsync(run, Home);
        foreach (var culture in Abroad)
        {
            var sent = await PlayAfreshAsync(run, culture);
            if (RequestRecorder.FirstDifference(expected, Home, sent, culture) is { } difference)
            {
                throw new JourneyException(difference);
            }
        }
    }

    public override void Play(GameDriver game, int seed, string stage)
    {
        var culture = CultureInfo.GetCultureInfo(stage, predefinedOnly: true);
        // CurrentCulture covers only this thread; the default reaches threads that have set none
        // of their own.
        CultureInfo.CurrentCulture = CultureInfo.DefaultThreadCurrentCulture = culture;
        CultureInfo.CurrentUICulture = CultureInfo.DefaultThreadCurrentUICulture = culture;

        // The game takes its culture from its language when that loads.
        game.Waiting += () => CultureInfo.CurrentCulture = culture;
        var (itinerary, player) = (Itinerary.Of(seed), new StubbornPlayer(game));
        game.Server.Edit(itinerary.Prepare);
        var recorder = RequestRecorder.Start(GameDriver.Language);

        player.Start();
        foreach (var errand in itinerary.Errands)
        {
            player.Run(errand);
        }

        // Long enough for the analytics to go out.
        game.Skip(TimeSpan.FromMinutes(10));
        game.Run(2);
        // An answered error popup could add requests of its own and blur the comparison.
        Assert.Equal((0, culture), (player.Setbacks, CultureInfo.CurrentCulture));

        Console.WriteLine(string.Join('\n', recorder.Requests));
    }

    public override IEnumerable<string> Summarize(IEnumerable<string> output) =>
        [$"{output.Count()} requests compared"];

    private static Task<IReadOnlyList<string>> PlayAfreshAsync(TrialRun run, string culture)
    {
        // Progress kept from the previous culture would change what the client sends. Delete
        // throws if the folder is missing.
        Directory.Delete(run.DataFolder, recursive: true);
        Directory.CreateDirectory(run.DataFolder);
        return run.PlayAsync(culture);
    }
}
