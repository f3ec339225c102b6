/*
 * Turns a club's budget into wire objects of three sizes: the two totals, the same totals flagged
 * as short, and the full page, which adds the office's state, a sum for each source and an
 * itemised list. Both larger forms start from Totals, so they agree on income and expense. It only
 * reads the club: amounts come from the club, BudgetRules and the achievement and facility tables,
 * and collecting happens elsewhere.
 */
namespace Quendo.LocalServer;

/// <summary>The finance office on the wire: the club's budget line by line, and the money in the office.</summary>
internal static class BudgetJson
{
    private enum Line
    {
        ClubLevel = 1,
        Achievements = 2,
        Quests = 8,
        Players = 101,
        Facilities = 102,
    }

    /// <summary>The two totals alone, for a client that holds the rest.</summary>
    public static WireObject Totals(Club club) =>
        new() { ["tin"] = club.BudgetIncome(), ["tex"] = club.BudgetExpense() };

    public static WireObject Short(Club club) => Totals(club).With(WireObject.Wrap("shrt", true));

    /// <summary>
    /// Capacity is eight hours of earnings, so a rate of 10 a minute gives 4800. The accountant's
    /// end time goes out as stored, 0 when none is hired.
    /// </summary>
    public static WireObject Page(Club club)
    {
        // Held as a list because it is used twice, for the sum and for the lines, which therefore
        // match.
        var achievements = AchievementRules.BudgetEarned(club).ToList();
        var fromAchievements = achievements.Sum(entry => entry.Budget);
        // Facilities that add no budget get no line; the facility total further down can still sum
        // them all, since a zero changes nothing.
        WireObject[] lines =
        [
            LevelLine(club),
            .. achievements.Select(entry => AchievementLine(entry.Achievement, entry.Budget)),
            .. club.Players.Select(PlayerLine),
            .. club
                .Facilities.Where(entry => FacilityTable.Budget(entry.Value.TargetLevel) > 0)
                .Select(entry => FacilityLine(entry.Key, entry.Value)),
        ];
        // The quest total is what remains of the bonus budget: a bonus of 500 with 320 from
        // achievements leaves 180, and a bonus below the achievements' sum shows 0 instead of a
        // negative number.
        return Totals(club)
            .With(
                new WireObject
                {
                    ["incp"] = BudgetRules.Capacity(club),
                    ["autoclct"] = BudgetRules.IsAccountantHired(club),
                    ["autoclctcrdt"] = BudgetRules.AccountantGold,
                    ["autoclctftm"] = club.Budget.AccountantUntil,
                    ["tylvt"] = club.LevelBudget(),
                    ["acht"] = fromAchievements,
                    ["trnmtt"] = 0,
                    ["lgt"] = 0,
                    ["dlyrwt"] = 0,
                    // Quests are the only other source of budget for now.
                    ["qstt"] = Math.Max(0, club.BonusBudget - fromAchievements),
                    ["plt"] = club.Players.Sum(player => player.Budget),
                    ["fltt"] = club.Facilities.Values.Sum(facility => FacilityTable.Budget(facility.TargetLevel)),
                    ["bgtitmlst"] = WireObject.Wrap("itm", lines),
                }
            );
    }

    /// <summary>What the city's collect button reads: the office's capacity and the last collection.</summary>
    public static WireObject Related(Club club) =>
        new() { ["cap"] = BudgetRules.Capacity(club), ["tm"] = club.Budget.LastCollectTime };

    private static WireObject LevelLine(Club club) =>
        new()
        {
            ["bgttp"] = Line.ClubLevel,
            ["nm"] = "Club level",
            ["bgt"] = club.LevelBudget(),
            ["nlvbgt"] = ClubRules.BudgetPerLevel,
        };

    private static WireObject AchievementLine(AchievementKind achievement, long budget) =>
        new()
        {
            ["bgttp"] = Line.Achievements,
            ["nm"] = achievement.Name,
            ["trgttp"] = achievement.Id,
            ["bgt"] = budget,
        };

    /// <summary>
    /// Select supplies the place, which is the player's index in club.Players counted from 0, so it
    /// follows the order of that collection.
    /// </summary>
    private static WireObject PlayerLine(Player player, int place) =>
        new()
        {
            ["bgttp"] = Line.Players,
            ["pos"] = place,
            ["trgt"] = player.Id,
            ["nm"] = ServerTexts.AsWritten($"{player.FirstName} {player.LastName}"),
            ["pavtr"] = PlayerJson.Face(player),
            ["plqlt"] = player.Quality,
            ["plpot"] = player.Potential,
            ["plpos"] = player.Position,
            ["plcls"] = player.Level,
            ["bgt"] = player.Budget,
        };

    /// <summary>
    /// Both the level and the budget come from TargetLevel, the level that an upgrade under way
    /// leads to, so this line agrees with the filter and the total in Page.
    /// </summary>
    private static WireObject FacilityLine(FacilityType type, Facility facility) =>
        new()
        {
            ["bgttp"] = Line.Facilities,
            ["trgttp"] = type,
            ["p1"] = facility.TargetLevel.ToString(System.Globalization.CultureInfo.InvariantCulture),
            ["bgt"] = FacilityTable.Budget(facility.TargetLevel),
        };
}
