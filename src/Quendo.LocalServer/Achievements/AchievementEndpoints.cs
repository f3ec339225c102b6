/*
 * Registers the museum's page, whose "achd" value AchievementJson builds from the world and the
 * club that ReplyWithPage passes in.
 */
namespace Quendo.LocalServer;

/// <summary>The museum's page.</summary>
internal static class AchievementEndpoints
{
    public static void Map(Routes routes) =>
        routes.Get(
            "/achievements",
            call => call.ReplyWithPage("achd", club => AchievementJson.Page(call.World, club)),
            Access.Visitor
        );
}
