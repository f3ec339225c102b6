/*
 * Pays the caller's club for its next uncollected road stop and returns the rewards under "rwlst".
 */
namespace Quendo.LocalServer;

/// <summary>The level road.</summary>
internal static class LevelEndpoints
{
    public static void Map(Routes routes) =>
        routes.Post(
            "/tycoon/level/collect",
            call => call.Extra["rwlst"] = RewardJson.List(LevelRules.CollectNext(call.World, call.Me)),
            Access.OwnerAnywhere
        );
}
