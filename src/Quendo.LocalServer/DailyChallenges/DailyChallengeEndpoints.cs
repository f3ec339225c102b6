namespace Quendo.LocalServer;

/// <summary>Collecting the day's challenge, task by task and then as a whole.</summary>
internal static class DailyChallengeEndpoints
{
    public static void Map(Routes routes)
    {
        routes.Get(
            "/daily_challenge/collect_part",
            call => DailyChallengeRules.CollectPart(call.World, call.Me, call.Request.Int("challenge_id")),
            Access.OwnerAnywhere
        );
        routes.Get(
            "/daily_challenge/collect",
            call => DailyChallengeRules.Collect(call.World, call.Me),
            Access.OwnerAnywhere
        );
    }
}
