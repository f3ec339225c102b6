namespace Quendo.LocalServer;

/// <summary>The first team's line-ups.</summary>
internal static class TacticsEndpoints
{
    public static void Map(Routes routes)
    {
        routes.Get("/tactics", Show, Access.Visitor);
        routes.Post("/tactics/apply", Apply);
    }

    private static void Show(Call call)
    {
        call.ReplyWithPage("tctd", club => TacticsJson.Page(club, call.World));
        CrimeLessons.VisitStadium(call.Me, call.Subject);
    }

    /// <summary>The starters of the "lineup" field. The order of the reserves after them is the client's own.</summary>
    public static string[] ReadEleven(Request request) => [.. request.Text("lineup").Split(',').Take(Lineup.Size)];

    private static void Apply(Call call)
    {
        var request = call.Request;
        var lineup = new Lineup(
            request.Int("current_formation"),
            request.Int("current_team_style"),
            ReadEleven(request)
        );
        TacticsRules.Apply(call.Me, request.Enum<LineupSlot>("lineup_type"), lineup);
    }
}
