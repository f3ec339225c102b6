namespace Quendo.LocalServer;

/// <summary>Prisons and prisoners on the wire.</summary>
internal static class PrisonJson
{
    /// <summary>A club's prison as the viewer sees it: the chances are his.</summary>
    public static WireObject Prison(World world, Club prison, Club viewer) =>
        new()
        {
            ["pstlst"] = WireObject.Wrap(
                "pst",
                PrisonRules.Inmates(world, prison).Select(inmate => Prisoner(inmate, viewer))
            ),
            ["blclst"] = viewer.Jail?.Asked.ToList() ?? [],
        };

    /// <summary>What a club's own data tell of its term.</summary>
    public static WireObject Sentence(Club club) =>
        new()
        {
            ["prsn"] = club.Jail is not null,
            ["prsntm"] = club.Jail?.ReleaseTime ?? 0,
            ["prsncr"] = club.Jail?.Cost ?? 0,
        };

    private static WireObject Prisoner(Club inmate, Club viewer) =>
        new()
        {
            ["tm"] = inmate.Jail!.ReleaseTime,
            ["prsncr"] = inmate.Jail.Cost,
            ["tprsn"] = inmate.Arrests,
            ["prob"] = PrisonRules.Chance(viewer, inmate),
            ["tysum"] = TycoonJson.Summary(inmate),
        };
}
