using System.Text.RegularExpressions;
using Quendo.LocalServer;

namespace Quendo.Journeys;

/// <summary>Runs one stage of a journey, tours all journeys for their screenshots, or soaks the game.</summary>
internal static class Program
{
    private static async Task<int> Main(string[] args) =>
        args switch
        {
            ["stage", var journey, var stage, var data, var pictures] => Play(
                data,
                pictures,
                journey,
                game => Journey.Named(journey).Play(stage, game),
                Journey.Named(journey).Tables
            ),
            ["second", var type, var stage, var data, var pictures] => Play(
                data,
                pictures,
                $"second-{stage}",
                game => SecondPlayer.Play(type, stage, game)
            ),
            ["trial", var name, var stage, var data, var pictures] => Play(
                data,
                pictures,
                name.Replace(':', '-'),
                game => Trial.Parse(name).Play(stage, game)
            ),
            ["soak", var pictures, .. var wanted] => await Soak.RunAsync(pictures, wanted),
            ["serve", var folder] => ServerProcess.Serve(folder),
            ["advanced", var data] => PrepareAdvancedClub(data),
            ["advanced-server", var folder] => PrepareAdvancedServer(folder),
            ["climbing", var data] => PrepareClimbingClub(data),
            ["attack-world", var folder, var count] => AttackWorld.Prepare(
                folder,
                int.Parse(count, System.Globalization.CultureInfo.InvariantCulture),
                AttackWorld.EndsIn
            ),
            ["attack-world", var folder, var count, var minutes] => AttackWorld.Prepare(
                folder,
                int.Parse(count, System.Globalization.CultureInfo.InvariantCulture),
                TimeSpan.FromMinutes(double.Parse(minutes, System.Globalization.CultureInfo.InvariantCulture))
            ),
            ["attack-world", var folder, var count, var minutes, "rollover"] => AttackWorld.Prepare(
                folder,
                int.Parse(count, System.Globalization.CultureInfo.InvariantCulture),
                TimeSpan.FromMinutes(double.Parse(minutes, System.Globalization.CultureInfo.InvariantCulture)),
                rollover: true
            ),
            ["tour", var pictures] => await TourAsync(pictures, ""),
            ["tour", var pictures, var filter] => await TourAsync(pictures, filter),
            _ => Usage(),
        };

    private static int Play(
        string dataFolder,
        string pictureFolder,
        string name,
        Action<GameDriver> play,
        string? tables = null
    )
    {
        using var game = new GameDriver(dataFolder, pictureFolder.Length > 0 ? pictureFolder : null, tables);
        try
        {
            var secrets = SecretWatch.Start(game);
            play(game);
            game.CheckForFaults();
            secrets.CheckLogs();
            return 0;
        }
        catch (Exception exception)
        {
            Console.Error.WriteLine($"{exception}\n{game.DescribeFailure($"failed-{name}")}");
            return 1;
        }
    }

    private static async Task<int> TourAsync(string pictureFolder, string filter)
    {
        var journeys = Journey.All.Where(journey => Regex.IsMatch(journey.Name, filter)).ToList();
        var runs = new JourneyRuns(Environment.ProcessorCount, Path.GetFullPath(pictureFolder));
        var failed = 0;
        await Task.WhenAll(
            journeys.Select(async journey =>
            {
                var failure = await runs.FailureOf(journey);
                Console.WriteLine(failure is null ? $"ok      {journey.Name}" : $"FAILED  {journey.Name}\n{failure}");
                Interlocked.Add(ref failed, failure is null ? 0 : 1);
            })
        );
        return failed == 0 && journeys.Count > 0 ? 0 : 1;
    }

    /// <summary>
    /// Founds a rich club with every building open, with two days of play behind it, in a game's data folder, so that the
    /// next guest who plays from it (`./play --data-dir DIR`) takes over that club in the real window.
    /// </summary>
    private static int PrepareAdvancedClub(string dataFolder)
    {
        if (HoldsAGame(dataFolder))
        {
            return 2;
        }

        // The club plays its way to where it stands over the days before now, on a clock of its own.
        var clock = new ManualClock(DateTimeOffset.UtcNow - AdvancedHistory);
        using var server = LocalGameServer.Start(
            new ServerOptions(Path.Combine(dataFolder, "server")) { Clock = clock }
        );
        var id = server.PrepareAdvancedClubs(
            [("Alex Varga", "Harbour Kings")],
            (int)AdvancedHistory.TotalHours,
            ExhibitionsAnHour,
            clock.Advance
        )[0];

        var name = server.Edit(world => world.GetClub(id).Name);
        Console.WriteLine(
            $"{name} waits in {Path.GetFullPath(dataFolder)}: ./play --data-dir {dataFolder}, then Play now"
        );
        return 0;
    }

    /// <summary>
    /// Founds two rich clubs with every building open and two days of play behind them in a standalone server's folder
    /// (`--folder DIR`), so that two people play the later features together: the first new game that logs in to that
    /// server takes over the first club, the next game the second. They are not friends yet.
    /// </summary>
    private static int PrepareAdvancedServer(string serverFolder)
    {
        if (HoldsAGame(serverFolder))
        {
            return 2;
        }

        var clock = new ManualClock(DateTimeOffset.UtcNow - AdvancedHistory);
        using var server = LocalGameServer.Start(new ServerOptions(serverFolder) { Clock = clock });
        var ids = server.PrepareAdvancedClubs(
            Scenarios.TwoPlayerClubs(),
            (int)AdvancedHistory.TotalHours,
            ExhibitionsAnHour,
            clock.Advance
        );

        var names = server.Edit(world => ids.Select(id => world.GetClub(id).Name).ToList());
        Console.WriteLine(
            $"{names[0]} and {names[1]} wait in {Path.GetFullPath(serverFolder)}: start the server with --folder "
                + $"{serverFolder}; the first game to log in to it plays {names[0]}, the second {names[1]}"
        );
        return 0;
    }

    /// <summary>
    /// Founds a club at its start with the money and gold to build its way up without waiting, so that a player meets
    /// each building's opening in turn within an hour or two.
    /// </summary>
    private static int PrepareClimbingClub(string dataFolder)
    {
        if (HoldsAGame(dataFolder))
        {
            return 2;
        }

        using var server = LocalGameServer.Start(new ServerOptions(Path.Combine(dataFolder, "server")));
        var name = server.Edit(world => world.Fund(world.PrepareClub()).Name);
        Console.WriteLine(
            $"{name} waits in {Path.GetFullPath(dataFolder)}: ./play --data-dir {dataFolder}, then Play now"
        );
        return 0;
    }

    /// <summary>
    /// A folder that holds a game already would get a second club beside the first, of the same name, so it is refused.
    /// </summary>
    private static bool HoldsAGame(string dataFolder)
    {
        if (!Directory.Exists(dataFolder) || !Directory.EnumerateFileSystemEntries(dataFolder).Any())
        {
            return false;
        }

        Console.Error.WriteLine($"{Path.GetFullPath(dataFolder)} holds a game already: name a new or empty folder.");
        return true;
    }

    /// <summary>How long the advanced club has played, and how keenly.</summary>
    private static readonly TimeSpan AdvancedHistory = TimeSpan.FromDays(2);

    private const int ExhibitionsAnHour = 2;

    private static int Usage()
    {
        Console.Error.WriteLine(
            "usage: tour DIR [JOURNEY_REGEX] | soak DIR [ROUND | ROUND:SEED]... | advanced DATA_DIR | advanced-server SERVER_DIR | climbing DATA_DIR | attack-world SERVER_DIR COUNT [MINUTES [rollover]]"
        );
        return 2;
    }
}
