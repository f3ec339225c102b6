namespace Quendo.LocalServer;

/// <summary>Crimes and their outcomes on the wire.</summary>
internal static class CrimeJson
{
    private const int CompetitionMatch = 0;
    private const int CupCompetition = 1;

    /// <summary>The numbers of the rule, for the client's odds.</summary>
    public static WireObject Constants() =>
        new()
        {
            ["brbbs"] = CrimeOdds.Table.BribeBase,
            ["notvals"] = CrimeOdds.Table.HeatEffects.Index().ToDictionary(entry => entry.Index, entry => entry.Item),
        };

    /// <summary>The culprit's heat, which lowers his odds until it cools down.</summary>
    public static WireObject Heat(Club club) => new() { ["ntry"] = club.Heat, ["ntrytm"] = club.HeatDropTime };

    public static WireObject Attack(CrimeOutcome outcome, Item item, Player player, Club victim, Club culprit) =>
        Outcome(outcome, item, culprit, victim)
            .With(new WireObject { ["stlitm"] = 0, ["pl"] = PlayerJson.Full(player, victim) });

    public static WireObject Bribe(CrimeOutcome outcome, Item item, Player player, Club victim, Club culprit) =>
        Outcome(outcome, item, culprit, victim).With(new WireObject { ["pl"] = PlayerJson.Full(player, victim) });

    public static WireObject Vandalism(CrimeOutcome outcome, Item item, FacilityType type, Club victim, Club culprit) =>
        Outcome(outcome, item, culprit, victim)
            .With(new WireObject { ["flttp"] = type, ["lv"] = victim.Facilities[type].Level });

    public static WireObject Matches(Club club, Player player, Item item, IEnumerable<Fixture> fixtures) =>
        new()
        {
            ["itmtp"] = item.Id,
            ["pl"] = PlayerJson.Full(player, club),
            ["evntlst"] = WireObject.Wrap("evnt", fixtures.Select(fixture => Match(club, fixture))),
        };

    private static WireObject Match(Club club, Fixture fixture) =>
        new()
        {
            ["evnttp"] = CompetitionMatch,
            ["nm"] = fixture.Name,
            ["tm"] = fixture.Time,
            ["trgt"] = fixture.Key,
            ["p1"] = fixture.CompetitionId,
            ["p2"] = CupCompetition,
            ["tysum"] = TycoonJson.Summary(club),
            ["otysum"] = TycoonJson.Summary(fixture.Opponent),
            ["mtclst"] = fixture.CompetitionId,
            ["hgol"] = 0,
            ["agol"] = 0,
        };

    private static WireObject Outcome(CrimeOutcome outcome, Item item, Club culprit, Club victim) =>
        new()
        {
            ["rslt"] = outcome.Result,
            ["chnc"] = outcome.Chance,
            ["prsntm"] = outcome.PrisonTime,
            ["itmtp"] = item.Id,
            ["tysum"] = TycoonJson.Summary(culprit),
            ["otysum"] = TycoonJson.Summary(victim),
        };
}
