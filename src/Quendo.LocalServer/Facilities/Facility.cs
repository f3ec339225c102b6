namespace Quendo.LocalServer;

public enum FacilityType
{
    Training = 1,
    Stadium = 2,
    Hospital = 3,
    Tournaments = 4,
    Budget = 5,
    Museum = 6,
    University = 7,
    PawnShop = 8,
    Police = 9,
    Villa = 10,
    Scouting = 11,
    News = 14,
    SportsLab = 15,
    Prison = 16,
    Auctions = 17,
    Leagues = 18,
    Exhibition = 19,
    BTeam = 20,
    AdAgency = 21,
    Syndicate = 22,
    Builders = 23,
}

/// <summary>
/// What vandals did to a facility, which works as many levels lower as their tool takes off until the repair ends.
/// </summary>
public sealed record Damage(string AttackerId, int ItemId, long EndTime)
{
    /// <summary>The levels that the tool takes off, as its card promises; one for a tool that the catalogue lacks.</summary>
    internal int LevelsLost =>
        ItemTable.All.FirstOrDefault(item => item.Id == ItemId && item.Category == ItemCategory.Vandalize)?.Value ?? 1;
}

/// <summary>One facility of a club's city.</summary>
public sealed class Facility
{
    /// <summary>The level that is built.</summary>
    public int Level { get; set; } = 1;

    public long UpgradeEndTime { get; set; }

    /// <summary>An upgrade is over, and its club point has not been collected.</summary>
    public bool AwaitsCollection { get; set; }

    public Damage? Damage { get; set; }

    /// <summary>The friends who have taken time off the running upgrade.</summary>
    public List<string> Helpers { get; set; } = [];

    /// <summary>The friends asked to help with the running upgrade, whom the friend picker leaves out.</summary>
    public List<string> Asked { get; set; } = [];

    /// <summary>The police officers that guard it.</summary>
    public int Guards { get; set; }

    /// <summary>
    /// The gold last shown to the owner for finishing the running upgrade at once, and the end it was for. The price
    /// falls as the time runs, while the owner's page keeps the figure it was sent.
    /// </summary>
    internal (long EndTime, int Gold)? UpgradeQuote { get; set; }

    /// <summary>The same for the repair of what vandals did, which may run beside an upgrade and has a price of its own.</summary>
    internal (long EndTime, int Gold)? RepairQuote { get; set; }

    internal bool IsUpgrading => UpgradeEndTime > 0;

    /// <summary>
    /// Vandals can wreck it: it stands above its first level and is not being built. A facility has one work under
    /// way at a time, an upgrade or a repair, so a wreck never stands over a paid upgrade.
    /// </summary>
    internal bool CanBeWrecked => Level > 1 && !IsUpgrading;

    internal int TargetLevel => IsUpgrading ? Level + 1 : Level;

    internal int WorkingLevel => Damage is null ? Level : Math.Max(1, Level - Damage.LevelsLost);

    internal long BusyUntil => Damage?.EndTime ?? UpgradeEndTime;
}
