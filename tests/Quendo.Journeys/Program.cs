using System.Text.RegularExpressions;

namespace Quendo.Journeys;

/// <summary>Runs one stage of a journey, or tours all journeys for their screenshots.</summary>
internal static class Program
{
    private static async Task<int> Main(string[] args) =>
        args switch
        {
            ["stage", var journey, var stage, var data, var pictures] => PlayStage(journey, stage, data, pictures),
            ["tour", var pictures] => await TourAsync(pictures, ""),
            ["tour", var pictures, var filter] => await TourAsync(pictures, filter),
            _ => Usage(),
        };

    private static int PlayStage(string journey, string stage, string dataFolder, string pictureFolder)
    {
        using var game = new GameDriver(dataFolder, pictureFolder.Length > 0 ? pictureFolder : null);
        try
        {
            Journey.Named(journey).Play(stage, game);
            game.CheckForFaults();
            return 0;
        }
        catch (Exception exception)
        {
            Console.Error.WriteLine($"{exception}\n{game.DescribeFailure($"failed-{journey}")}");
            return 1;
        }
    }

    private static async Task<int> TourAsync(string pictureFolder, string filter)
    {
        var journeys = Journey.All.Where(journey => Regex.IsMatch(journey.Name, filter)).ToList();
        var failed = 0;
        await Parallel.ForEachAsync(
            journeys,
            async (journey, _) =>
            {
                var failure = await journey.RunAsync(Path.GetFullPath(pictureFolder));
                Console.WriteLine(failure is null ? $"ok      {journey.Name}" : $"FAILED  {journey.Name}\n{failure}");
                Interlocked.Add(ref failed, failure is null ? 0 : 1);
            }
        );
        return failed == 0 && journeys.Count > 0 ? 0 : 1;
    }

    private static int Usage()
    {
        Console.Error.WriteLine("usage: tour DIR [JOURNEY_REGEX]");
        return 2;
    }
}
