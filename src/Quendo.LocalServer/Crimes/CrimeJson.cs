namespace Quendo.LocalServer;

/// <summary>Crimes and their outcomes on the wire.</summary>
internal static class CrimeJson
{
    /// <summary>The numbers of the rule, for the client's odds.</summary>
    public static WireObject Constants() =>
        new()
        {
            ["brbbs"] = CrimeOdds.Table.BribeBase,
            ["notvals"] = CrimeOdds.Table.HeatEffects.Index().ToDictionary(entry => entry.Index, entry => entry.Item),
        };

    /// <summary>The culprit's heat, which lowers his odds until it cools down.</summary>
    public static WireObject Heat(Club club) => new() { ["ntry"] = club.Heat, ["ntrytm"] = club.HeatDropTime };

    /// <param name="player">The player as the reply carries him, with his heal's price of the moment.</param>
    public static WireObject Attack(CrimeOutcome outcome, Item item, WireObject player, Club victim, Club culprit) =>
        Outcome(outcome, item, culprit, victim).With(new WireObject { ["stlitm"] = 0, ["pl"] = player });

    /// <inheritdoc cref="Attack"/>
    public static WireObject Bribe(CrimeOutcome outcome, Item item, WireObject player, Club victim, Club culprit) =>
        Outcome(outcome, item, culprit, victim).With(new WireObject { ["pl"] = player });

    public static WireObject Vandalism(CrimeOutcome outcome, Item item, FacilityType type, Club victim, Club culprit) =>
        Outcome(outcome, item, culprit, victim)
            .With(new WireObject { ["flttp"] = type, ["lv"] = victim.Facilities[type].Level });

    public static WireObject Matches(World world, Club club, Player player, Item item, IEnumerable<Fixture> fixtures) =>
        new()
        {
            ["itmtp"] = item.Id,
            ["pl"] = PlayerJson.Full(player, club, world),
            ["evntlst"] = WireObject.Wrap("evnt", fixtures.Select(fixture => fixture.Wire)),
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
