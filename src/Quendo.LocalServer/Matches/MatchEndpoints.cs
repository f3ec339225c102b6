/*
 * Answers a request for one match's report by asking the exhibition, tournament and league rules
 * in turn.
 */
namespace Quendo.LocalServer;

/// <summary>The reports of past matches.</summary>
internal static class MatchEndpoints
{
    public static void Map(Routes routes) => routes.Get("/match_report", ShowReport);

    /// <summary>
    /// The first non-null report ends the search, so a later source is asked only when those before
    /// it have none; NoSuchMatch follows when all three give null.
    /// </summary>
    private static void ShowReport(Call call)
    {
        var id = call.Request.Text("match_id");
        call.Reply["mtcrprt"] =
            MatchRules.FindReport(call.World, call.Me, id)
            ?? TournamentRules.Report(call.World, call.Request.Optional("competition_id"), id)
            ?? LeagueRules.FindReport(call.World, id)
            ?? throw new GameError(ErrorCode.NoSuchMatch, "That report is no longer on file.");
    }
}
