using Quendo.LocalServer;

namespace Quendo.Journeys;

/// <summary>
/// Two people, each in a client of his own, do something to one thing at the same moment: bid for one lot, take one
/// syndicate's line-up, answer one friend request. The server lets one of them through, and afterwards both clients
/// agree with it.
/// </summary>
/// <remarks>
/// The first client's process runs the world; the second runs in a process of its own. Each holds its move until the
/// other has come to his (<see cref="StartingGun"/>), and the seed decides who of them is a little later. They tell
/// each other where they stand through notes in the trial's folder.
/// </remarks>
internal sealed partial class Races : Round
{
    private const string First = "first";
    private const string Second = "second";
    private const string SecondManager = "Mira Kovac";
    private const string SecondClub = "Dockside Rovers";
    private const int RaceCount = 3;

    /// <summary>Enough for the first request to reach the server before the other leaves, on a busy machine too.</summary>
    private static readonly TimeSpan Lead = TimeSpan.FromMilliseconds(3);

    public override IEnumerable<int> Seeds => Enumerable.Range(0, 4 * RaceCount);

    public override IEnumerable<int> ShortSeeds => Enumerable.Range(0, RaceCount);

    public override void Play(GameDriver game, int seed, string stage)
    {
        switch (seed % RaceCount)
        {
            case 0:
                RaceForALot(game, seed);
                break;
            case 1:
                RaceForTheLock(game, seed);
                break;
            default:
                RaceToAnswer(game, seed);
                break;
        }
    }

    public override IEnumerable<string> Summarize(IEnumerable<string> output) =>
        output
            .Where(line => line.StartsWith(Outcome, StringComparison.Ordinal))
            .GroupBy(line => line[Outcome.Length..])
            .OrderBy(outcome => outcome.Key, StringComparer.Ordinal)
            .Select(outcome => $"{outcome.Count()} x {outcome.Key}");

    private const string Outcome = "outcome: ";

    /// <summary>Which variant of its race a seed plays.</summary>
    private static int Variant(int seed) => seed / RaceCount;

    private static bool IsSecond(GameDriver game) => game.HostedBy is not null;

    private static string Me(GameDriver game) => IsSecond(game) ? Second : First;

    private static string Other(GameDriver game) => IsSecond(game) ? First : Second;

    /// <summary>The trial's folder, which the second player's own lies in.</summary>
    private static string Meeting(GameDriver game) =>
        IsSecond(game) ? Path.GetDirectoryName(game.DataFolder)! : game.DataFolder;

    /// <summary>The seed and what else the first player handed the second.</summary>
    private static (int Seed, string Given) Handed(GameDriver game)
    {
        var parts = game.Handoff.Split(' ', 2);
        return (int.Parse(parts[0], CultureInfo.InvariantCulture), parts.ElementAtOrDefault(1) ?? "");
    }

    /// <summary>Founds the second player's rich club, which the next new guest logs in to.</summary>
    private static string PrepareSecondClub(GameDriver game, Action<World, Club>? prepare = null) =>
        game.Server.Edit(world =>
        {
            var club = world.Advance(world.PrepareClub(SecondManager, SecondClub));
            prepare?.Invoke(world, club);
            return club.Id;
        });

    /// <summary>The second player's process, in the first player's.</summary>
    private static SecondPlayer? _opponent;

    private static SecondPlayer StartSecond(GameDriver game, int seed, Action<GameDriver> stage, string rest = "") =>
        _opponent = game.StartSecondPlayer(stage, handoff: $"{seed.ToString(CultureInfo.InvariantCulture)} {rest}");

    private static void LogInAsSecond(GameDriver game)
    {
        game.Launch();
        game.Tap("Play now");
        game.WaitForGameScreen();
        Assert.Equal(SecondClub, TycoonHelper.MyTycoon.ClubName);
    }

    /// <summary>Holds the next request to one of the routes until the other player makes his move.</summary>
    private static StartingGun Arm(GameDriver game, int seed, string race, params string[] routes)
    {
        var late = int.IsOddInteger(Variant(seed)) ? First : Second;
        var gun = new StartingGun(
            Meeting(game),
            race,
            Me(game),
            Other(game),
            routes,
            Me(game) == late ? Lead : TimeSpan.Zero
        );
        WebTransport.Intercept(gun);
        return gun;
    }

    /// <summary>
    /// Makes the move once both players stand ready, waits until it has gone and its answer is in, and answers the
    /// popups that it brought.
    /// </summary>
    private static int Fire(GameDriver game, StartingGun gun, Action move)
    {
        Tell(game, $"{gun.Race}-set");
        Hear(game, $"{gun.Race}-set");
        move();

        // The request waits for the other player's on the machine's clock, so the game's may not run ahead of it.
        game.WaitForChat(() => gun.HasGone, "the other player’s move");
        return Settle(game);
    }

    /// <summary>Runs the game until it rests, answering error popups, and answers how many there were.</summary>
    private static int Settle(GameDriver game)
    {
        var answered = 0;
        for (var calm = 0; calm < 3; )
        {
            game.Run(0.5);
            if (QuendoContext.Context.ScreenManager.TopMostForm is ErrorPopup popup)
            {
                game.Tap((UIView)popup.Buttons[0]);
                (answered, calm) = (answered + 1, 0);
            }
            else
            {
                calm = UIHelper.IsBlockingClicks() ? 0 : calm + 1;
            }
        }

        return answered;
    }

    /// <summary>
    /// Asks for the club with the version that the client holds, as a return to the game does, and waits for it: the
    /// server answers only if the other player's move changed the club.
    /// </summary>
    private static void LookAgain(GameDriver game)
    {
        QuendoContext.Context.Invoke(
            game,
            new RefreshTycoonDataEventArgs(TycoonHelper.MyTycoon.Id, fullRefresh: false, isBlocking: true)
        );
        game.Run(0.2);
        Settle(game);
    }

    /// <summary>Leaves a note for the other player.</summary>
    private static void Tell(GameDriver game, string note, string text = "") =>
        AtomicFile.WriteAllText(Path.Combine(Meeting(game), $"{note}.{Me(game)}"), text);

    /// <summary>Waits for the other player's note, and answers its text.</summary>
    /// <param name="second">The second player's process, when this is the first player.</param>
    private static string Hear(GameDriver game, string note, SecondPlayer? second = null)
    {
        var path = Path.Combine(Meeting(game), $"{note}.{Other(game)}");
        game.WaitForOtherPlayer(
            () => File.Exists(path),
            second ?? _opponent,
            description: $"the other player’s note \"{note}\"",
            atMachinePace: true
        );
        return File.ReadAllText(path);
    }

    private static void Report(string outcome) => Console.WriteLine(Outcome + outcome);
}
