namespace Quendo.LocalServer;

/// <summary>The B team on the wire.</summary>
internal static class BTeamJson
{
    public static WireObject Page(Club club, bool showsReport) =>
        new()
        {
            ["cst"] = BTeamRules.Cost(club),
            ["ttm"] = (int)BTeamRules.TripLength.TotalSeconds,
            ["etm"] = club.BTeam.EndTime,
            ["frmn"] = club.BTeam.Lineup.FormationId,
            ["crskllv"] = club.SkillLevel(Skill.Tactician),
            ["pllst"] = PlayerJson.Squad(club),
            ["lnup"] = TacticsJson.LineupOf(club, club.BTeam.Lineup),
            ["rslts"] = club.BTeam.Results,
            ["rprt"] = showsReport,
        };
}
