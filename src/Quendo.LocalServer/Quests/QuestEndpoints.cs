/*
 * Ties the quest and story requests to QuestRules, which changes the calling player's quest log
 * and throws a GameError when it refuses. Quests are named by quest_type_id, stories by their
 * facility.
 */
namespace Quendo.LocalServer;

/// <summary>Quests and the facilities' stories.</summary>
internal static class QuestEndpoints
{
    public static void Map(Routes routes)
    {
        routes.Get("/quest/start_quest", call => QuestRules.Start(call.Me, QuestId(call)), Access.OwnerAnywhere);
        // An unfinished job is dropped here too, for 5 gold before its FreeDismissTime and for
        // nothing after.
        routes.Get(
            "/quests/collect",
            call => QuestRules.Collect(call.World, call.Me, QuestId(call)),
            Access.OwnerAnywhere
        );
        routes.Get("/quests/regenerate", call => QuestRules.Regenerate(call.World, call.Me), Access.OwnerAnywhere);
        routes.Get(
            "/story/start_story",
            call => QuestRules.TellStory(call.Me, call.Request.Enum<FacilityType>("story_id")),
            Access.OwnerAnywhere
        );
    }

    private static int QuestId(Call call) => call.Request.Int("quest_type_id");
}
