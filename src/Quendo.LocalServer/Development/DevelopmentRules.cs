namespace Quendo.LocalServer;

/// <summary>Players sent into timed developments that raise their level.</summary>
internal static class DevelopmentRules
{
    public const int SquadMinimum = 14;
    public const int VideoMinutes = 15;

    private const int SecondsPerLevel = 90;
    private const int ShortestSeconds = 30;
    private const int MoneyPerLevel = 400;
    private const int GroupPoints = 3;
    private const int MostGroups = 3;
    private const int LevelsPerExtraDevelopment = 4;

    /// <summary>The part of a player's level growth that a development adds to his mental attributes.</summary>
    private const double MentalGrowth = 0.2;

    public static int Length(Club club, Player player)
    {
        var saving = club.Effect(FacilityType.SportsLab) + club.Effect(Skill.Developer);
        return Math.Max(ShortestSeconds, SecondsPerLevel * (player.Level + 1) * (100 - saving) / 100);
    }

    public static int Money(Player player) => MoneyPerLevel * (player.Level + 1);

    public static int NextBudget(Player player) => Player.BudgetAt(player.Level + 1);

    /// <summary>How many groups the player picks; a player of the lowest potential picks none.</summary>
    public static int GroupCount(Player player) => Math.Min(MostGroups, player.Potential / 2);

    /// <summary>The gold that a development would cost if it were finished at once.</summary>
    public static int FastGold(Club club, Player player) =>
        FacilityRules.GoldToSkip(club, TimeSpan.FromSeconds(Length(club, player)));

    /// <summary>How many can run at once.</summary>
    public static int Limit(Club club) =>
        1 + (club.Facilities.GetValueOrDefault(FacilityType.SportsLab)?.WorkingLevel ?? 0) / LevelsPerExtraDevelopment;

    public static bool IsReady(Player player) =>
        player.Development is null
        && player.Xp >= Player.FullXp
        && player.Level < player.Potential * Player.LevelsPerPotential;

    /// <summary>Refuses a player who is not ready for a development, saying why.</summary>
    public static void CheckReady(Player player)
    {
        GameError.ThrowIf(player.Development is { IsRunning: true }, ErrorCode.Unknown, "He is developing already.");
        GameError.ThrowIf(player.Development is not null, ErrorCode.Unknown, "Collect his last development first.");
        GameError.ThrowIf(
            player.Xp < Player.FullXp,
            ErrorCode.Unknown,
            "He needs full experience first. Players gain it by playing matches."
        );
        GameError.ThrowIf(!IsReady(player), ErrorCode.PlayerNotAvailable, "He can’t develop now.");
    }

    /// <summary>The players whom the facility's page lists: those in development, then those ready for one.</summary>
    public static IEnumerable<Player> Listed(Club club) =>
        club.Players.Where(player => player.Development is { IsRunning: true } || IsReady(player));

    /// <summary>The gains of the level itself.</summary>
    public static Dictionary<Stat, int> Progress(Player player) =>
        Enum.GetValues<Stat>()
            .ToDictionary(
                stat => stat,
                stat =>
                    (int)
                        Math.Round(
                            Player.PointsPerLevel
                                * (stat < Stat.Loyalty ? PlayerTable.GrowthOf(player.Position, stat) : MentalGrowth)
                        )
            );

    public static Dictionary<Stat, int> GroupGains(DevelopmentGroup group) =>
        DevelopmentTable.Get(group).Improves.ToDictionary(stat => stat, _ => GroupPoints);

    public static void Start(World world, Club club, Player player, List<DevelopmentGroup> groups, bool fast)
    {
        FacilityRules.Require(club, FacilityType.SportsLab);
        CheckReady(player);
        GameError.ThrowIf(player.Injury is not null, ErrorCode.Unknown, "He is injured.");
        GameError.ThrowIf(club.BTeam.IsAway(player.Id), ErrorCode.Unknown, "He is away with the B team.");
        CheckGroups(player, groups);
        var gold = FastGold(club, player);
        var length = Length(club, player);
        if (!fast)
        {
            // A player in development is away, so the club must keep enough at home.
            RefuseOfferingFast(club.Players.Count < SquadMinimum, ErrorCode.NotEnoughPlayersToDevelop);
            RefuseOfferingFast(
                club.Players.Count(other => other.Development is { IsRunning: true }) >= Limit(club),
                ErrorCode.TooManyDevelopments
            );

            // A lent player must be back for his syndicate's next match.
            RefuseOfferingFast(
                player.SyndicateId is not null
                    && SyndicateMatchRules.NextFixture(world, SyndicateRules.Of(world, club)) is { } next
                    && next.Time < world.After(TimeSpan.FromSeconds(length)),
                ErrorCode.DevelopmentBeforeSyndicateMatch
            );
        }

        GameError.ThrowIf(
            NextBudget(player) - player.Budget > club.BudgetIncome() - club.BudgetExpense(),
            ErrorCode.NotEnoughBudget,
            "Your budget doesn’t cover his raise."
        );
        club.PayMoney(Money(player));
        if (fast)
        {
            club.PayGold(gold);
        }

        player.Development = new PlayerDevelopment
        {
            EndTime = world.After(TimeSpan.FromSeconds(length)),
            LengthSeconds = length,
            Groups = groups.Count > 0 ? groups : [.. DevelopmentTable.Suited(player.Position).Take(GroupCount(player))],
            VideoMinutes = VideoMinutes,
            GoldToFinish = gold,
        };
        if (fast)
        {
            Finish(world, club, player);
        }

        void RefuseOfferingFast(bool condition, ErrorCode code)
        {
            if (condition)
            {
                throw new GameError(code, "He can’t develop now.") { Details = WireObject.Wrap("fdev", gold) };
            }
        }
    }

    /// <summary>
    /// Finishes one running development, or all of them, for gold: the price that the club agreed to, when it sends
    /// one, or else the last quoted.
    /// </summary>
    public static void SpeedUp(World world, Club club, string? playerId, bool all, int? agreed = null)
    {
        var running = club.Players.Where(player => player.Development is { IsRunning: true }).ToList();
        var chosen = all ? running : [.. running.Where(player => player.Id == playerId)];
        GameError.ThrowIf(chosen.Count == 0, ErrorCode.PlayerNotAvailable, "No development of his is running.");
        var developments = chosen.Select(player => player.Development!).ToList();
        club.PayGold(agreed is { } price ? AgreedGold(world, club, developments, price) : developments.Sum(QuotedGold));
        chosen.ForEach(player => Finish(world, club, player));
    }

    /// <summary>
    /// The gold that finishing takes from a club that agreed to a price: the price falls as the wait runs out, so a
    /// page shown a little earlier asked a little more, and he pays what he agreed to. A price below today's, or above
    /// what the developments asked when they began, is no price that a page showed: he is told today's, and nothing is
    /// taken.
    /// </summary>
    private static int AgreedGold(World world, Club club, List<PlayerDevelopment> developments, int agreed)
    {
        var gold = developments.Sum(development => FacilityRules.GoldToSkip(world, club, development.EndTime));
        var most = developments.Sum(development =>
            FacilityRules.GoldToSkip(club, TimeSpan.FromSeconds(development.LengthSeconds))
        );
        GameError.ThrowIf(agreed < gold || agreed > most, ErrorCode.Unknown, $"Finishing now takes {gold} gold.");
        return agreed;
    }

    /// <summary>The gold that finishes a running development now, which its page then shows and a speed-up takes.</summary>
    public static int Quote(PlayerDevelopment development)
    {
        if (development.GoldToFinish > 0)
        {
            development.Quote = (development.EndTime, development.GoldToFinish);
        }

        return development.GoldToFinish;
    }

    /// <summary>
    /// The gold last shown for finishing it, which was the price when it was sent: the club pays what it agreed to,
    /// though the price has fallen since. A shortened development, or one whose wait is over, takes today's price.
    /// </summary>
    private static int QuotedGold(PlayerDevelopment development) =>
        development.GoldToFinish > 0 && development.Quote is { } quote && quote.EndTime == development.EndTime
            ? quote.Gold
            : development.GoldToFinish;

    /// <summary>Takes the minutes of a development-time item off a running development.</summary>
    public static void Reduce(World world, Club club, Player player, int itemId)
    {
        var item = ItemTable.All.FirstOrDefault(known =>
            known.Id == itemId && known.Family.Use == ItemTable.DevelopmentTimeUse
        );
        GameError.ThrowIf(item is null, ErrorCode.Unknown, "That item does not shorten a development.");
        GameError.ThrowIf(club.Items.GetValueOrDefault(itemId) < 1, ErrorCode.Unknown, "You have none of those.");
        GameError.ThrowIf(player.Development is not { IsRunning: true }, ErrorCode.Unknown, "He is not developing.");
        club.Items[itemId]--;
        player.Development.EndTime -= (long)TimeSpan.FromMinutes(item.Value).TotalMilliseconds;
        CatchUp(world, club);
    }

    /// <summary>Takes a watched video's minutes off a running development, once, and answers the new end.</summary>
    public static WireObject CutByVideo(World world, Club club, string? playerId)
    {
        var player =
            club.FindPlayer(playerId ?? "")
            ?? throw new GameError(ErrorCode.PlayerNotAvailable, "He is not one of your players.");
        GameError.ThrowIf(
            player.Development is not { IsRunning: true, VideoMinutes: > 0 },
            ErrorCode.Unknown,
            "No video can shorten his development."
        );
        var development = player.Development;
        development.EndTime = Math.Max(
            world.Now,
            development.EndTime - (long)TimeSpan.FromMinutes(development.VideoMinutes).TotalMilliseconds
        );
        development.VideoMinutes = 0;
        var end = development.EndTime;
        CatchUp(world, club);
        return new()
        {
            ["tp"] = "player_dev_time",
            ["etm"] = end,
            ["tgt"] = player.Id,
        };
    }

    /// <summary>Collects the club point of a development that is over.</summary>
    public static void Collect(World world, Club club, Player player)
    {
        GameError.ThrowIf(player.Development is not { IsOver: true }, ErrorCode.Unknown, "He has nothing to collect.");
        player.Development = null;
        LevelRules.AddClubPoint(club);
    }

    public static void CatchUp(World world, Club club)
    {
        foreach (var player in club.Players)
        {
            if (player.Development is not { IsRunning: true } development)
            {
                continue;
            }

            if (development.EndTime <= world.Now)
            {
                Finish(world, club, player);
            }
            else
            {
                development.GoldToFinish = FacilityRules.GoldToSkip(world, club, development.EndTime);
            }
        }
    }

    /// <summary>Lets a computer club keep its development facility busy, on players that it would have trained up.</summary>
    public static void RunComputerClub(World world, Club club)
    {
        CatchUp(world, club);
        var free = Limit(club) - club.Players.Count(player => player.Development is { IsRunning: true });
        var candidates = club
            .Players.Where(player =>
                player.Development is null && player.Level < player.Potential * Player.LevelsPerPotential
            )
            .ToList();
        for (; free > 0 && candidates.Count > 0; free--)
        {
            var player = world.Dice.Pick([.. candidates]);
            candidates.Remove(player);
            var length = Length(club, player);
            player.Development = new PlayerDevelopment
            {
                EndTime = world.After(TimeSpan.FromSeconds(world.Dice.Between(length / 4, length))),
                LengthSeconds = length,
                Groups = [.. DevelopmentTable.Suited(player.Position).Take(GroupCount(player))],
            };
        }

        // Its club points are collected as soon as they are due.
        foreach (var player in club.Players.Where(player => player.Development is { IsOver: true }))
        {
            player.Development = null;
        }
    }

    private static void CheckGroups(Player player, List<DevelopmentGroup> groups)
    {
        var known = groups.All(group => Enum.IsDefined(group));
        var sound =
            groups.Count == 0 || (groups.Count == GroupCount(player) && groups.Distinct().Count() == groups.Count);
        GameError.ThrowIf(!known || !sound, ErrorCode.Unknown, $"Pick {GroupCount(player)} development groups.");
    }

    private static void Finish(World world, Club club, Player player)
    {
        var development = player.Development!;
        var gains = Progress(player);
        foreach (var group in development.Groups)
        {
            foreach (var (stat, points) in GroupGains(group))
            {
                gains[stat] += points;
            }
        }

        foreach (var (stat, points) in gains)
        {
            player.Stats[(int)stat] += points;
        }

        player.Level++;
        player.Xp = 0;
        development.EndTime = Math.Min(development.EndTime, world.Now);
        PastEventRules.Record(club, PastEventJson.Developed(player, club, development.EndTime));
        (development.IsOver, development.GoldToFinish, development.VideoMinutes) = (true, 0, 0);
    }
}
