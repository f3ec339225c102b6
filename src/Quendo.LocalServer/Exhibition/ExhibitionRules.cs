namespace Quendo.LocalServer;

/// <summary>What an exhibition match brought.</summary>
internal sealed record ExhibitionOutcome(
    MatchResult Match,
    int Multiplier,
    Reward[] Rewards,
    int ChestPoints,
    Chest? ChestWon
);

/// <summary>Tokens, opponents and prizes of exhibition matches.</summary>
internal static class ExhibitionRules
{
    public const int RefillMinutes = 2;
    public const int RefillTokens = 1;
    public const int PointsPerChest = 9;

    private const int MoneyPerPoint = 250;
    private const int XpPerMatch = 4;
    private const long RefillMs = RefillMinutes * TimeSpan.MillisecondsPerMinute;

    /// <summary>The strength of the opponents on offer, against the club's own.</summary>
    private static readonly double[] Difficulties = [0.8, 1, 1.15];

    private static readonly ChestCategory[] ChestCycle =
    [
        ChestCategory.Kit,
        ChestCategory.Money,
        ChestCategory.Kit,
        ChestCategory.Team,
        ChestCategory.Gold,
    ];

    public static int TokenLimit(Club club) => club.Effect(FacilityType.Exhibition);

    public static ChestCategory NextChest(Club club) => ChestCycle[club.Exhibitions.ChestsWon % ChestCycle.Length];

    public static void CatchUp(World world, Club club)
    {
        var (state, limit) = (club.Exhibitions, TokenLimit(club));
        var wasRefilling = state.NextRefillTime > 0;
        while (state.Tokens < limit && state.NextRefillTime > 0 && state.NextRefillTime <= world.Now)
        {
            state.Tokens += RefillTokens;
            state.NextRefillTime += RefillMs;
        }

        state.NextRefillTime =
            state.Tokens >= limit ? 0
            : state.NextRefillTime > 0 ? state.NextRefillTime
            : world.Now + RefillMs;
        if (!wasRefilling && state.NextRefillTime > 0)
        {
            // The clock starts after a match that takes the pool below its size, and also when a finished upgrade
            // enlarges the pool: either way, only the facility's page tells its time and the pool's new size.
            club.Outdate(FacilityType.Exhibition);
        }
    }

    public static List<Club> Opponents(World world, Club club)
    {
        var ids = club.Exhibitions.OpponentIds;
        while (ids.Count < Difficulties.Length)
        {
            ids.Add(FindOpponent(world, club, Difficulties[ids.Count]).Id);
        }

        // Only shown: the one played against is marked as the request's subject.
        return ids.ConvertAll(world.PeekClub);
    }

    /// <summary>Puts another club in the place of one on offer, and answers it.</summary>
    public static Club Replace(World world, Club club, Club opponent)
    {
        var place = Opponents(world, club).IndexOf(opponent);
        var replacement = FindOpponent(world, club, Difficulties[place]);
        club.Exhibitions.OpponentIds[place] = replacement.Id;
        return replacement;
    }

    public static ExhibitionOutcome Play(World world, Club club, Club opponent, int multiplier)
    {
        var state = club.Exhibitions;
        GameError.ThrowIf(
            !Opponents(world, club).Contains(opponent),
            ErrorCode.InvalidOpponent,
            "That club isn’t looking for a match."
        );
        GameError.ThrowIf(
            multiplier > club.Effect(Skill.Mathematician),
            ErrorCode.Unknown,
            "That stake is still locked."
        );
        GameError.ThrowIf(state.Tokens < multiplier, ErrorCode.NotEnoughTokens, "You are out of exhibition tokens.");
        // The catch-up that closes the reply starts the refill clock, if this takes the pool below its size.
        state.Tokens -= multiplier;
        if (++state.Played == 1)
        {
            club.Guide(new HintStep(Hint.ReportTabs, Text: ""), questId: 0);
        }

        var match = new MatchSimulation(world.Dice, club, opponent, competition: Suspensions.Exhibition).Play();
        Suspensions.Serve(world, club, Suspensions.Exhibition);
        Suspensions.Serve(world, opponent, Suspensions.Exhibition);
        var xp = XpPerMatch * multiplier * WorkshopRules.Multiplier(world, club, WorkshopRules.PlayerXpUse);
        MatchRules.Book(world, match.Home, match.Away, xp);
        MatchRules.CountExhibition(club, match.Home.Goals, match.Away.Goals);
        SyndicateMatchRules.EarnToken(club);

        // 3 for a win, 2 for a draw, 1 for turning up; the boosters that run multiply the money and the points.
        var points = (2 + Math.Sign(match.Home.Goals - match.Away.Goals)) * multiplier;
        var rewards = Prizes(match, points, multiplier, WorkshopRules.Multiplier(world, club, WorkshopRules.MoneyUse));
        RewardRules.Grant(world, club, rewards);
        var chestPoints = points * WorkshopRules.Multiplier(world, club, WorkshopRules.ExhibitionPointsUse);
        return new ExhibitionOutcome(match, multiplier, rewards, chestPoints, AddChestPoints(world, club, chestPoints));
    }

    /// <summary>Plays a match, files its report and the club's news of it, and puts another club in the opponent's place.</summary>
    public static (ExhibitionOutcome Outcome, MatchRecord Filed, Club Replacement) PlayAndFile(
        World world,
        Club club,
        Club opponent,
        int multiplier
    )
    {
        var outcome = Play(world, club, opponent, multiplier);
        var replacement = Replace(world, club, opponent);
        var filed = MatchRules.File(
            world,
            outcome.Match,
            id =>
            {
                PastEventRules.Record(club, PastEventJson.Exhibition(id, outcome.Match, world.Now));
                return ExhibitionJson.Report(id, outcome, world.Now);
            }
        );
        return (outcome, filed, replacement);
    }

    private static Club FindOpponent(World world, Club club, double difficulty)
    {
        var wanted = new TeamStrength(club).Overall * difficulty;
        var closest = world
            .Clubs.Where(other => other.Kind == ClubKind.Computer && !club.Exhibitions.OpponentIds.Contains(other.Id))
            .OrderBy(other => Math.Abs(new TeamStrength(other).Overall - wanted));
        return world.Dice.Pick([.. closest.Take(2)]);
    }

    /// <summary>The gate money grows with the stadium and with the opponent's strength.</summary>
    private static Reward[] Prizes(MatchResult match, int points, int multiplier, int moneyBoost)
    {
        var club = match.Home.Club;
        var draw = Math.Clamp(match.Away.Strength.Overall / match.Home.Strength.Overall, 0.5, 1.5);
        var money = moneyBoost * MoneyPerPoint * points * draw * (100 + club.Effect(FacilityType.Stadium)) / 100;
        Reward[] prizes =
        [
            new(RewardType.Money, (int)Math.Round(money / 10) * 10),
            new(
                RewardType.TrainingPoints,
                Math.Min(multiplier, club.Effect(FacilityType.Training) - club.TrainingPoints)
            ),
        ];
        return Array.FindAll(prizes, prize => prize.Count > 0);
    }

    private static Chest? AddChestPoints(World world, Club club, int points)
    {
        var state = club.Exhibitions;
        state.ChestPoints += points;
        Chest? won = null;
        while (state.ChestPoints >= PointsPerChest)
        {
            won = ChestRules.Open(world, club, NextChest(club));
            state.ChestPoints -= PointsPerChest;
            state.ChestsWon++;
        }

        return won;
    }
}
