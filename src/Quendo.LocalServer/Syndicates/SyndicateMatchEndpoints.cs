namespace Quendo.LocalServer;

/// <summary>
/// The reports of syndicate matches, the PR points that members give, and a stopped syndicate's return. Each acts for
/// the session's club.
/// </summary>
internal static class SyndicateMatchEndpoints
{
    public static void Map(Routes routes)
    {
        routes.Post("/syndicate/boost_pr", SyndicateRules.Changing(Boost), Access.OwnerAnywhere);
        routes.Get("/syndicate/match_report", ShowReport, Access.OwnerAnywhere);
        routes.Post("/syndicate/reactivate", SyndicateRules.Changing(Reactivate), Access.OwnerAnywhere);
    }

    /// <summary>An officer brings a syndicate that stopped playing back into the draw.</summary>
    private static void Reactivate(Call call)
    {
        var syndicate = SyndicateMatchRules.Reactivate(call.World, call.Me);
        call.Reply["syndct"] = SyndicateJson.Full(syndicate, call.Me, call.World);
    }

    /// <summary>The answer is the syndicate's PR points after the boost.</summary>
    private static void Boost(Call call) =>
        call.Extra["pr"] = SyndicateMatchRules.Boost(call.World, call.Me, call.Request.Int("resver"));

    /// <summary>A match to come answers its teams as they stand, with the status that says so.</summary>
    private static void ShowReport(Call call)
    {
        var fixture = SyndicateMatchRules.Find(call.World, call.Request.Text("match_list_id"));
        call.Reply["mtcrprt"] = SyndicateMatchJson.Report(call.World, fixture);
    }
}
