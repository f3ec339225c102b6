using Quendo.LocalServer;

namespace Quendo.Journeys;

/// <summary>Lets a random player loose from the login form on, and checks now and then that he can still get home.</summary>
internal sealed class RandomPlay : Round
{
    private const int Trials = 100;
    private const int Stretches = 5;
    private const int InputsPerStretch = 200;
    private const int InputsPerLook = 40;
    private const int InputsPerSurprise = 150;

    private static readonly TimeSpan FrameTime = TimeSpan.FromSeconds(1.0 / 30);
    private static readonly (int, int)[] MostFramesOfLag = [(5, 0), (3, 5), (2, 30)];

    /// <summary>
    /// Failures of the world, rightly logged: jumps of the clock time requests out and use up their retries, and a desktop
    /// has no social sign-in.
    /// </summary>
    private static readonly string[] ProvokedErrors =
    [
        WebRequest.TimeoutError,
        .. GameDriver.ConnectionErrors,
        "background request: Your session has expired.",
        "Not available on this device",
    ];

    /// <summary>What waits on the server for the guest who logs in. The seeds take these in turn.</summary>
    private static readonly Action<World>[] Starts =
    [
        _ => { },
        world => world.Advance(world.PrepareClub()),
        world => world.PrepareClub(),
        PrepareTroubledClub,
    ];

    public override IEnumerable<int> Seeds => Enumerable.Range(1, Trials);

    public override IEnumerable<int> ShortSeeds => [1, 4, 54];

    public override void Play(GameDriver game, int seed, string stage)
    {
        var dice = new RandomGenerator(seed);
        var lag = Lag.Install(dice.Fork());
        var player = new RandomPlayer(game, dice);
        var surprises = new Surprises(game, dice);
        var wayHome = new WayHome(game, player, dice);
        game.Host.FrameTime = FrameTime;
        game.Server.Edit(Starts[Math.Abs(seed % Starts.Length)]);
        Array.ForEach(ProvokedErrors, game.ExpectError);
        game.Launch();
        Application.QuitRequested += quit => quit.Cancel = true;
        Sightings.Watch();

        for (var stretch = 0; stretch < Stretches; stretch++)
        {
            for (var input = 0; input < InputsPerStretch; input++)
            {
                if (input % InputsPerLook == 0)
                {
                    game.Look();
                    lag.MostFrames = dice.PickByWeight(MostFramesOfLag);
                }

                if (dice.OneIn(InputsPerSurprise))
                {
                    surprises.Spring();
                }

                player.Act();
                game.CheckForFaults();
            }

            lag.MostFrames = 0;
            wayHome.Walk();
            wayHome.CheckNothingIsHeldBack(surprises.SendNotice);
        }
    }

    public override IEnumerable<string> Summarize(IEnumerable<string> output) =>
        [$"{Stretches * InputsPerStretch} inputs each", .. Sightings.Summarize(output)];

    /// <summary>A club halfway up and short of everything, with a wrecked stadium and a chest to open.</summary>
    private static void PrepareTroubledClub(World world)
    {
        var club = world.Advance(world.PrepareClub(), facilityLevel: 2);
        (club.Money, club.Gold, club.Builders, club.Exhibitions.Tokens) = (6_000, 15, 1, 2);
        world.Vandalize(club, LocalServer.FacilityType.Stadium, TimeSpan.FromDays(2));
        world.GiveChest(club, Enum.GetValues<LocalServer.ChestCategory>()[^1]);
    }
}
