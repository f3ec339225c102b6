namespace Quendo.LocalServer;

/// <summary>The reports of syndicate matches, and the PR points that members give. Each acts for the session's club.</summary>
internal static class SyndicateMatchEndpoints
{
    public static void Map(Routes routes)
    {
        routes.Post("/syndicate/boost_pr", Boost, Access.OwnerAnywhere);
        routes.Get("/syndicate/match_report", ShowReport, Access.OwnerAnywhere);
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
