/*
 * Binds the B team's page and its three commands to BTeamRules and BTeamJson. The commands that
 * carry a lineup leave its checks to the rules, while page and recall share Show, which also marks
 * a finished trip's report as seen.
 */
namespace Quendo.LocalServer;

/// <summary>The B team's page and commands.</summary>
internal static class BTeamEndpoints
{
    public static void Map(Routes routes)
    {
        routes.Get(
            "/bteam",
            call => call.ReplyWithPage("btmd", club => Show(club, call.Me, call.World)),
            Access.Visitor
        );
        routes.Post("/bteam/apply", call => BTeamRules.Arrange(call.Me, ReadLineup(call.Request)));
        routes.Post("/bteam/train/start", Send);
        routes.Post("/bteam/train/stop", Recall);
    }

    private static void Send(Call call)
    {
        BTeamRules.Send(call.World, call.Me, ReadLineup(call.Request));
        call.Extra["etm"] = call.Me.BTeam.EndTime;
    }

    private static void Recall(Call call)
    {
        BTeamRules.Recall(call.Me);
        call.Reply["btmd"] = Show(call.Me, call.Me, call.World);
    }

    private static Lineup ReadLineup(Request request) =>
        new(request.Int("formation_id"), TacticsTable.Styles[0].Id, TacticsEndpoints.ReadEleven(request));

    /// <summary>The owner gets each report once.</summary>
    private static WireObject Show(Club club, Club viewer, World world)
    {
        // Read before the next line clears the flag: with unseen results the owner gets true and
        // the flag falls, while a visitor gets false and leaves it set.
        var showsReport = club == viewer && club.BTeam.HasUnseenResults;
        club.BTeam.HasUnseenResults &= !showsReport;
        return BTeamJson.Page(club, world, showsReport);
    }
}
