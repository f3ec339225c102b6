/*
 * Sends the requests that start, collect or regenerate a tycoon's stories, quests and challenges.
 * Each method builds a GET query with the tycoon's id and passes it to RequestTycoonMessage, so
 * the callback receives only the envelope and the error. Whatever the action changed has to be
 * taken from that envelope. An empty tycoon id throws before the request is sent, and a sent
 * request can be cancelled through the returned state.
 */
using static Quendo.Common.Network.Objects.RequestData;
using static Quendo.Utilities.ArgChecker;

namespace Quendo.QRV.Services;

/// <summary>Tutorial stories, quests and the daily challenge.</summary>
public sealed class QuestService(IRestHandler restHandler, ObjectsParser parser) : ServiceBase(restHandler, parser)
{
    /// <summary>
    /// The story number is sent as given, with no range check; only the tycoon's id is tested here.
    /// </summary>
    public RequestState StartTutorialStory(
        string selectedTycoonId,
        int tutorialStoryId,
        Action<TycoonMessage?, Exception?> callback
    ) =>
        RequestTycoonMessage(
            Get(
                ServerApi.StartTutorialStory,
                "/story/start_story",
                ("tycoon_id", NotEmpty(selectedTycoonId)),
                ("story_id", tutorialStoryId)
            ),
            callback
        );

    /// <summary>
    /// The number travels as quest_type_id, the same field that CollectQuest uses, so both calls
    /// take the same kind of number.
    /// </summary>
    public RequestState StartQuest(string selectedTycoonId, int questId, Action<TycoonMessage?, Exception?> callback) =>
        RequestTycoonMessage(
            Get(
                ServerApi.StartQuest,
                "/quest/start_quest",
                ("tycoon_id", NotEmpty(selectedTycoonId)),
                ("quest_type_id", questId)
            ),
            callback
        );

    /// <summary>
    /// The path starts with quests in the plural, whereas StartQuest uses the singular; the two are
    /// separate server paths and cannot share a prefix.
    /// </summary>
    public RequestState CollectQuest(
        string selectedTycoonId,
        int questId,
        Action<TycoonMessage?, Exception?> callback
    ) =>
        RequestTycoonMessage(
            Get(
                ServerApi.CollectQuest,
                "/quests/collect",
                ("tycoon_id", NotEmpty(selectedTycoonId)),
                ("quest_type_id", questId)
            ),
            callback
        );

    /// <summary>Collects one part of the daily challenge.</summary>
    public RequestState CollectDailyChallenge(
        string selectedTycoonId,
        int challengeId,
        Action<TycoonMessage?, Exception?> callback
    ) =>
        RequestTycoonMessage(
            Get(
                ServerApi.DailyChallengeCollectPart,
                "/daily_challenge/collect_part",
                ("tycoon_id", NotEmpty(selectedTycoonId)),
                ("challenge_id", challengeId)
            ),
            callback
        );

    /// <summary>Collects the whole completed challenge.</summary>
    public RequestState CollectDailyChallenge(string selectedTycoonId, Action<TycoonMessage?, Exception?> callback) =>
        RequestTycoonMessage(
            Get(ServerApi.DailyChallengeCollect, "/daily_challenge/collect", ("tycoon_id", NotEmpty(selectedTycoonId))),
            callback
        );

    /// <summary>
    /// Names no quest, so the caller cannot limit the request to one of them.
    /// </summary>
    public RequestState RegenerateQuests(string selectedTycoonId, Action<TycoonMessage?, Exception?> callback) =>
        RequestTycoonMessage(
            Get(ServerApi.RegenerateQuests, "/quests/regenerate", ("tycoon_id", NotEmpty(selectedTycoonId))),
            callback
        );
}
