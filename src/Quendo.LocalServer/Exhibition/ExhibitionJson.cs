namespace Quendo.LocalServer;

/// <summary>Exhibitions on the wire.</summary>
internal static class ExhibitionJson
{
    /// <summary>The members that belong in the tycoon.</summary>
    public static WireObject Standing(Club club) =>
        new() { ["exhnum"] = club.Exhibitions.Tokens, ["chst"] = ChestProgress(club) };

    public static WireObject Page(Club club, List<Club> opponents) =>
        new()
        {
            ["texh"] = ExhibitionRules.TokenLimit(club),
            ["exhtm"] = club.Exhibitions.NextRefillTime,
            ["reptok"] = ExhibitionRules.RefillTokens,
            ["exhvidtok"] = StoreTable.ExhibitionVideoTokens,
            ["multskllv"] = club.SkillLevel(Skill.Mathematician),
            ["mxtrn"] = club.Effect(FacilityType.Training),
            ["tysumlst"] = WireObject.Wrap("tysum", opponents.Select(TycoonJson.Summary)),
            ["lnupinf"] = Readiness(club),
            ["timatr"] = TacticsJson.Teams([club, .. opponents]),
        };

    /// <summary>
    /// The starters who are away, as the line-up marks them, those who are hurt, and those whom a red card keeps out of
    /// the next exhibition.
    /// </summary>
    public static WireObject Readiness(Club club)
    {
        var starters = club.Lineup.Fielded(club).Select(slot => slot.Player).ToList();
        var injuries = starters
            .Select(player => player.Injury)
            .OfType<Injury>()
            .ToLookup(injury => PlayerTable.GetInjury(injury.Id).Severity);
        return new()
        {
            ["aw"] = starters.Count(player => SquadRules.IsAway(club, player)),
            ["binj"] = injuries[Severity.Serious].Count(),
            ["sinj"] = injuries[Severity.Slight].Count(),
            ["crd"] = starters.Count(player => Suspensions.IsBarred(player, Suspensions.Exhibition)),
        };
    }

    public static WireObject Report(string id, ExhibitionOutcome outcome, long time)
    {
        var club = outcome.Match.Home.Club;
        var occasion = new WireObject
        {
            ["id"] = id,
            ["mtctp"] = MatchKind.Exhibition,
            ["mtctm"] = time,
            ["mult"] = outcome.Multiplier,
            ["rwlst"] = RewardJson.List(outcome.Rewards),
        };
        return new WireObject
        {
            ["compid"] = "exhibition",
            ["nm"] = "Exhibition",
            ["exhcnt"] = club.Exhibitions.Played,
            ["chstpnts"] = outcome.ChestPoints,
            ["haschst"] = outcome.ChestWon is not null,

            // A report shows the chest in place of the prizes, so only a match that filled one carries it.
            ["chst"] = outcome.ChestWon is { } won ? ChestProgress(club, won) : null,
            ["adagncy"] = AdAgencyJson.Running(club),
        }.With(MatchJson.Report(outcome.Match, occasion));
    }

    private static WireObject ChestProgress(Club club, Chest? won = null) =>
        new()
        {
            ["nxtchst"] = ExhibitionRules.NextChest(club),
            ["pnts"] = club.Exhibitions.ChestPoints,
            ["totpnts"] = ExhibitionRules.PointsPerChest,
            ["bstpnts"] = 0,
            ["colchst"] = won?.Id,
        };
}
