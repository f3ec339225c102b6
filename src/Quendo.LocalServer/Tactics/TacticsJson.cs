/*
 * Turns a club's tactics into the objects the client reads: the tables of formations and styles, a
 * club's own tactics page, and the facts by which teams are compared. Line-ups pass through
 * LineupOf, which lists the starters by slot and then the reserves. The figures come from a
 * TeamStrength built on the club's training percents. Nothing here changes a club or checks a
 * line-up.
 */
namespace Quendo.LocalServer;

/// <summary>Tactics on the wire.</summary>
internal static class TacticsJson
{
    /// <summary>
    /// Real slots count from 0, so -1 can't be taken for a place in the eleven.
    /// </summary>
    private const int Unplaced = -1;

    /// <summary>By the number of the <see cref="Stat"/>.</summary>
    private static readonly string[] BonusKeys = ["gkbs", "psbs", "tkbs", "spbs", "crbs", "shbs"];
    /// <summary>
    /// Looked up by the number of the total's key, so the order matters: 0 goes out as "ovalgk", 3
    /// as "ovalsp", and a number above 11 would throw.
    /// </summary>
    private static readonly string[] TotalKeys =
    [
        "ovalgk",
        "ovalps",
        "ovaltk",
        "ovalsp",
        "ovalcr",
        "ovalsh",
        "ovalloy",
        "ovaltem",
        "ovalfit",
        "ovalintel",
        "ovallead",
        "ovaltal",
    ];

    /// <summary>
    /// Takes no club, so locked formations and styles are listed too, each with its unlock level.
    /// </summary>
    public static WireObject Tables() =>
        new()
        {
            ["frmnlst"] = TacticsTable.Formations.Select(FormationEntry),
            ["tmstylst"] = TacticsTable.Styles.Select(StyleEntry),
            ["spfac"] = TeamStrength.SpeedFactor,
            ["psfac"] = TeamStrength.PassingFactor,
        };

    public static WireObject Page(Club club, World world) =>
        new WireObject
        {
            ["crskllv"] = club.SkillLevel(Skill.Tactician),
            ["frmbnsfct"] = 1,
            ["bstrybs"] = 1,
            ["bnuslst"] = TrainingRules
                .Percents(club)
                .ToDictionary(entry => $"{entry.Key:D}", object? (entry) => entry.Value),
            ["clnup"] = club.ChosenLineup,
            ["pllst"] = PlayerJson.Squad(club, world),
            ["lnups"] = club.Lineups.ToDictionary(
                entry => entry.Key,
                entry => WireObject.Wrap("lnup", LineupOf(club, entry.Value))
            ),
        }.With(Totals(new TeamStrength(club, TrainingRules.Percents(club))));

    /// <summary>
    /// The formation's id must be in the table, since looking it up throws otherwise.
    /// </summary>
    public static WireObject LineupOf(Club club, Lineup lineup)
    {
        // A starter carries the position of his slot, not his own, and an empty slot is still
        // sent, with an empty id.
        var starters = lineup.PlayerIds.Select((id, index) => Slot(index, lineup.Formation.Positions[index], id));
        // Everyone else in the club, the injured included, under his own position: 18 players and
        // a full eleven give 7 reserves.
        var reserves = club
            .Players.Where(player => !lineup.PlayerIds.Contains(player.Id))
            .Select(player => Slot(Unplaced, player.Position, player.Id));
        return new()
        {
            ["crfrmn"] = lineup.FormationId,
            ["crtmsty"] = lineup.StyleId,
            ["pos"] = starters.Concat(reserves),
        };
    }

    public static WireObject Totals(TeamStrength team) =>
        new WireObject().With(
            team.Totals.ToDictionary(total => TotalKeys[(int)total.Key], object? (total) => total.Value)
        );

    /// <summary>What the comparison of two teams tells besides their totals.</summary>
    public static WireObject Facts(Club club, TeamStrength team) =>
        new()
        {
            ["frmn"] = club.Lineup.FormationId,
            ["tmsty"] = club.Lineup.StyleId,
            ["avglv"] = team.AverageLevel,
            ["avgql"] = (int)Math.Round(team.Starters.Average(starter => starter.Player.Quality)),
            ["isbal"] = team.IsBalanced,
            // The hurt among the eleven that the manager chose, whether they play weakened or sit the match out.
            ["plinj"] = club.Lineup.Fielded(club).Count(starter => starter.Player.Injury is not null),
            ["plnpos"] = team.Starters.Count(starter => starter.Player.Position != starter.Position),
        };

    /// <summary>The value of a "timatr": each club's totals and facts.</summary>
    public static Dictionary<string, WireObject> Teams(IEnumerable<Club> clubs) =>
        clubs.Distinct().ToDictionary(club => club.Id, Team);

    private static WireObject Team(Club club)
    {
        var team = new TeamStrength(club, TrainingRules.Percents(club));
        // Keys here are the bare numbers as text: the total that Totals names "ovalsp" is "3".
        return Facts(club, team)
            .With(team.Totals.ToDictionary(total => $"{total.Key:D}", object? (total) => total.Value));
    }

    // The keys are crossed: "posid" is the slot's index and "posindx" its position.
    private static WireObject Slot(int index, Position position, string playerId) =>
        new()
        {
            ["posid"] = index,
            ["posindx"] = position,
            ["plid"] = playerId,
        };

    /// <summary>
    /// A bonus is stored in percent and sent as a factor, so 5 becomes 1.05. Stats without a bonus
    /// get no key, and only numbers 0 to 5 have a name.
    /// </summary>
    private static WireObject FormationEntry(Formation formation) =>
        new WireObject
        {
            ["id"] = formation.Id,
            ["nm"] = formation.Name,
            ["frmnlv"] = formation.Unlock,
            ["pos"] = formation.Positions,
        }.With(
            formation.Bonus.ToDictionary(bonus => BonusKeys[(int)bonus.Key], object? (bonus) => 1 + bonus.Value / 100.0)
        );

    private static WireObject StyleEntry(TeamStyle style) =>
        new()
        {
            ["id"] = style.Id,
            ["nm"] = style.Name,
            ["dsc"] = style.Description,
            ["unlck"] = style.Unlock,
            ["efct"] = style.Shots,
        };
}
