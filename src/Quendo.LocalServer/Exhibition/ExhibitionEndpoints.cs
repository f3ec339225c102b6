/*
 * Serves the exhibition page, plays a match against an opponent on offer, and compares two teams'
 * attributes, leaving the rules to ExhibitionRules and the reply's shape to the JSON helpers.
 */
namespace Quendo.LocalServer;

/// <summary>Choosing and playing an exhibition opponent.</summary>
internal static class ExhibitionEndpoints
{
    public static void Map(Routes routes)
    {
        routes.Get(
            "/exhibition_facility",
            call => call.Reply["exhd"] = ExhibitionJson.Page(call.Me, ExhibitionRules.Opponents(call.World, call.Me))
        );

        // In these two, "tycoon_id" is the opponent.
        routes.Get("/exhibition_match", Challenge, Access.Visitor);
        routes.Get("/team_attributes", Compare, Access.Visitor);
    }

    private static void Challenge(Call call)
    {
        var (world, club, opponent) = (call.World, call.Me.RequireFounded(), call.Subject);
        // Play checks the stake only against upper bounds, so the minimum of 1 matters here: a
        // negative stake would add tokens.
        var (outcome, filed, replacement) = ExhibitionRules.PlayAndFile(
            world,
            club,
            opponent,
            call.Request.Int("multiplier", min: 1)
        );
        call.Reply["mtcrprt"] = filed.Report;
        DoubleRewardsRules.Offer(world, club, filed.Id, outcome.Rewards);
        // Read after the match, so that its new injuries and red cards count.
        call.Reply["lnupinf"] = ExhibitionJson.Readiness(club);
        // The opponent just played has already lost his place on offer, so the page gets the club
        // that took it.
        call.Reply["tysum"] = TycoonJson.Summary(replacement);
        call.Reply["timatr"] = TacticsJson.Teams([club, replacement]);
    }

    private static void Compare(Call call) =>
        call.Reply["timatr"] = TacticsJson.Teams([call.Me.RequireFounded(), call.Subject.RequireFounded()]);
}
