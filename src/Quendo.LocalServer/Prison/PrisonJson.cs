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
                PrisonRules.Inmates(world, prison).Select(inmate => Prisoner(world, inmate, viewer))
            ),
            ["blclst"] = viewer.Jail?.Asked.ToList() ?? [],
        };

    /// <summary>What a club's own data tell of its term.</summary>
    public static WireObject Sentence(Club club, World world) =>
        new()
        {
            ["prsn"] = club.Jail is not null,
            ["prsntm"] = club.Jail?.ReleaseTime ?? 0,
            ["prsncr"] = club.Jail is { } jail ? PrisonRules.Cost(world, jail) : 0,
        };

    /// <remarks>A prison lists its owner's friends wherever they are held, so each says whose police caught him.</remarks>
    private static WireObject Prisoner(World world, Club inmate, Club viewer) =>
        new WireObject
        {
            ["tm"] = inmate.Jail!.ReleaseTime,
            ["prsncr"] = PrisonRules.Cost(world, inmate.Jail),
            ["tprsn"] = inmate.Arrests,
            ["prob"] = PrisonRules.Chance(viewer, inmate),
            ["tysum"] = TycoonJson.Summary(inmate),
        }.With(Jailer(world, inmate));

    /// <remarks>Older saves hold computer friends in their own cells, which would read as their own club's doing.</remarks>
    private static WireObject Jailer(World world, Club inmate) =>
        inmate.Jail!.PrisonId != inmate.Id && world.FindClub(inmate.Jail.PrisonId) is { } jailer
            ? new() { ["jlrsum"] = TycoonJson.Summary(jailer) }
            : [];
}
