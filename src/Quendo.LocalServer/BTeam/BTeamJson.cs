/*
 * Builds the B team's page from the club's present state, with the trip length in seconds (300)
 * and an end time of 0 when no trip runs; the caller decides whether the report shows.
 */
namespace Quendo.LocalServer;

/// <summary>The B team on the wire.</summary>
internal static class BTeamJson
{
    public static WireObject Page(Club club, World world, bool showsReport) =>
        new()
        {
            ["cst"] = BTeamRules.Cost(club),
            ["ttm"] = (int)BTeamRules.TripLength.TotalSeconds,
            ["etm"] = club.BTeam.EndTime,
            ["frmn"] = club.BTeam.Lineup.FormationId,
            ["crskllv"] = club.SkillLevel(Skill.Tactician),
            ["pllst"] = PlayerJson.Squad(club, world),
            ["lnup"] = TacticsJson.LineupOf(club, club.BTeam.Lineup),
            ["rslts"] = club.BTeam.Results,
            ["rprt"] = showsReport,
        };
}
