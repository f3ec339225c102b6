namespace Quendo.LocalServer;

/// <summary>Upgrades, repairs and builders.</summary>
internal static class FacilityRules
{
    public const int MaxBuilders = 2;
    public const int SecondBuilderLevel = 3;
    public const int BuilderGold = 100;
    public const int GoldPerHour = 60;
    public const int PercentSavedPerHelper = 10;

    public static void UnlockUpTo(Club club, int level)
    {
        foreach (var kind in FacilityTable.Kinds.Where(kind => kind.Unlock <= level))
        {
            club.Facilities.TryAdd(kind.Id, new Facility());
        }
    }

    public static Facility Require(Club club, FacilityType type) =>
        club.Facilities.GetValueOrDefault(type)
        ?? throw new GameError(ErrorCode.Unknown, $"The {FacilityTable.Get(type).Name} is still locked.");

    public static void CatchUp(World world, Club club)
    {
        foreach (var (type, facility) in club.Facilities)
        {
            if (facility.Damage?.EndTime <= world.Now)
            {
                PastEventRules.Record(
                    club,
                    PastEventJson.Built(type, facility.Level, facility.Damage.EndTime, repaired: true)
                );
                facility.Damage = null;
            }

            if (facility.IsUpgrading && facility.UpgradeEndTime <= world.Now)
            {
                FinishBuilding(facility);
            }
        }
    }

    /// <summary>
    /// Leaves each building of a save one work at a time. A save from before crews left a building under an upgrade
    /// alone may hold a wreck over the upgrade that its owner paid for; the city shows a building's one work, and read
    /// both as one repair down to the wrecked level and on to the upgrade's. The upgrade goes on, and the wreck is over,
    /// told as its repair.
    /// </summary>
    public static void SettleWorks(World world)
    {
        foreach (var club in world.Clubs)
        {
            foreach (
                var (type, facility) in club.Facilities.Where(entry =>
                    entry.Value is { IsUpgrading: true, Damage: not null }
                )
            )
            {
                var ended = Math.Min(facility.Damage!.EndTime, world.Now);
                PastEventRules.Record(club, PastEventJson.Built(type, facility.Level, ended, repaired: true));
                facility.Damage = null;
                facility.RepairQuote = null;
                world.MarkChanged(club);
            }
        }
    }

    public static void StartUpgrade(World world, Club club, FacilityType type)
    {
        var facility = Require(club, type);
        var (kind, next) = (FacilityTable.Get(type), facility.Level + 1);
        GameError.ThrowIf(facility.Damage is not null, ErrorCode.UpgradeOfDamagedFacility, "Repair it first.");
        GameError.ThrowIf(facility.AwaitsCollection, ErrorCode.Unknown, "Collect the finished upgrade first.");
        GameError.ThrowIf(next > FacilityTable.TopLevel, ErrorCode.Unknown, "It is fully upgraded.");
        GameError.ThrowIf(
            facility.IsUpgrading || club.Facilities.Values.Count(other => other.IsUpgrading) >= Builders(world, club),
            ErrorCode.NoFreeBuilder,
            "Your builders are busy."
        );
        GameError.ThrowIf(
            FacilityTable.Budget(next) - FacilityTable.Budget(facility.Level)
                > club.BudgetIncome() - club.BudgetExpense(),
            ErrorCode.NotEnoughBudget,
            "Your budget doesn’t cover it."
        );
        club.PayMoney(kind.Price(next));
        facility.UpgradeEndTime = world.After(TimeSpan.FromSeconds(kind.Seconds(next)));
        facility.Helpers.Clear();
        facility.Asked.Clear();
        club.Quests.Record(Deed.StartUpgrade);
    }

    /// <summary>Finishes an upgrade for gold and collects it. One that has just ended costs nothing.</summary>
    public static void SpeedUp(World world, Club club, FacilityType type)
    {
        var facility = Require(club, type);
        if (facility.IsUpgrading)
        {
            club.PayGold(QuotedGold(world, club, facility.UpgradeEndTime, facility.UpgradeQuote));
            FinishBuilding(facility);
        }

        Collect(world, club, type);
    }

    public static void Collect(World world, Club club, FacilityType type)
    {
        var facility = Require(club, type);
        GameError.ThrowIf(!facility.AwaitsCollection, ErrorCode.Unknown, "There is no finished upgrade to collect.");
        facility.AwaitsCollection = false;
        PastEventRules.Record(club, PastEventJson.Built(type, facility.Level, world.Now, repaired: false));
        club.Quests.Record(Deed.FinishUpgrade);
        LevelRules.AddClubPoint(club);
        if (type == FacilityType.University)
        {
            UniversityRules.Grow(club, facility.Level);
        }
    }

    public static void Repair(World world, Club club, FacilityType type)
    {
        var facility = Require(club, type);
        GameError.ThrowIf(facility.Damage is null, ErrorCode.Unknown, "There is nothing to repair.");
        club.PayGold(QuotedGold(world, club, facility.Damage.EndTime, facility.RepairQuote));
        facility.Damage = null;
        facility.RepairQuote = null;
    }

    /// <summary>The upgrades that may run at once: the builders hired, and one more while the VIP pass runs.</summary>
    public static int Builders(World world, Club club) => club.Builders + (StoreRules.IsVip(world, club) ? 1 : 0);

    public static void HireBuilder(Club club)
    {
        GameError.ThrowIf(club.Builders >= MaxBuilders, ErrorCode.Unknown, "Every builder in town works for you.");
        GameError.ThrowIf(
            club.Level < SecondBuilderLevel,
            ErrorCode.Unknown,
            $"A second builder can be hired from level {SecondBuilderLevel}."
        );
        club.PayGold(BuilderGold);
        club.Builders++;
    }

    /// <summary>The price of finishing the upgrade at once, which the owner is then shown and will be charged.</summary>
    public static int UpgradeQuote(World world, Club club, Facility facility, bool isOwn)
    {
        var gold = GoldToSkip(world, club, facility.UpgradeEndTime);
        if (isOwn && gold > 0)
        {
            facility.UpgradeQuote = (facility.UpgradeEndTime, gold);
        }

        return gold;
    }

    /// <summary>The price of finishing the repair at once, which the owner is then shown and will be charged.</summary>
    public static int RepairQuote(World world, Club club, Facility facility, Damage damage, bool isOwn)
    {
        var gold = GoldToSkip(world, club, damage.EndTime);
        if (isOwn && gold > 0)
        {
            facility.RepairQuote = (damage.EndTime, gold);
        }

        return gold;
    }

    /// <summary>
    /// The gold asked on the owner's page for the wait, which was the price when it was sent: he pays what he agreed
    /// to, though the price has fallen since. Once the wait is over, nothing.
    /// </summary>
    private static int QuotedGold(World world, Club club, long endTime, (long EndTime, int Gold)? quote)
    {
        var gold = GoldToSkip(world, club, endTime);
        return gold > 0 && quote is { } shown && shown.EndTime == endTime ? shown.Gold : gold;
    }

    /// <summary>It only falls with time, so a player never pays more than he was shown.</summary>
    public static int GoldToSkip(World world, Club club, long endTime) =>
        GoldToSkip(club, TimeSpan.FromMilliseconds(Math.Max(0, endTime - world.Now)));

    public static int GoldToSkip(Club club, TimeSpan wait) =>
        (int)Math.Ceiling(wait.TotalHours * GoldPerHour * (100 - club.Effect(FacilityType.Builders)) / 100);

    private static void FinishBuilding(Facility facility)
    {
        facility.Level++;
        facility.UpgradeEndTime = 0;
        facility.UpgradeQuote = null;
        facility.Helpers.Clear();
        facility.Asked.Clear();
        facility.AwaitsCollection = true;
    }
}
