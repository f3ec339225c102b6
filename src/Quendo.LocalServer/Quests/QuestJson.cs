/*
 * Turns the quest table and a club's quest log into wire objects. Tables lists the stories, which
 * are the same for every club, while Log gives the club's own state and builds on Quest and
 * Challenge.
 */
namespace Quendo.LocalServer;

/// <summary>Quests on the wire. A story has the id of its facility.</summary>
internal static class QuestJson
{
    public static WireObject Tables() =>
        WireObject.Wrap(
            "strylst",
            QuestTable.Data.Stories.Keys.Select(
                (facility, index) =>
                    new WireObject
                    {
                        ["id"] = facility,
                        ["flttp"] = facility,
                        ["prty"] = index,
                    }
            )
        );

    /// <summary>
    /// The challenge is null until the first jobs are given, which starts one. A next-jobs time of
    /// 0 means that no new jobs are due.
    /// </summary>
    public static WireObject Log(Club club) =>
        new()
        {
            ["tqst"] = club.Quests.Completed,
            ["qstst"] = new WireObject
            {
                ["qst"] = club.Quests.Open.Select((quest, place) => Quest(quest, place, club)),
                ["nxtgentm"] = club.Quests.NextJobsTime,
                ["penstry"] = club.Quests.PendingStories,
                ["cha"] = club.Quests.ChallengeEndTime > 0 ? Challenge(club.Quests) : null,
            },
        };

    /// <summary>
    /// The place is the quest's position in the open list, so it shifts when an earlier one is
    /// removed. Rewards are shown as they will be paid: with a villa effect of 10, 1000 money
    /// becomes 1100 before RewardRules.AsGiven.
    /// </summary>
    private static WireObject Quest(Quest quest, int place, Club club) =>
        new()
        {
            ["qsttp"] = quest.Id,
            ["qststs"] = quest.Status,
            ["prty"] = place,
            ["nm"] = quest.Kind.Name,
            ["dsc"] = quest.Kind.Task,
            ["stry"] = quest.Kind.Story,
            ["succs"] = quest.Kind.Success,
            ["crctr"] = quest.Kind.Giver ?? club.Mentor,
            ["flttp"] = quest.Kind.Facility,
            ["crval"] = club.Quests.Progress(quest),
            ["tval"] = quest.Kind.Goal,
            ["cndsms"] = QuestTable.IsJob(quest.Id),
            ["dsmstm"] = quest.FreeDismissTime,
            ["dsmscrdt"] = QuestRules.DismissGold,
            ["rwlst"] = RewardJson.List(QuestRules.Rewards(club, quest)),
        };

    /// <summary>
    /// Progress stays at 5 once reached, until the end time passes and a new challenge starts from
    /// 0.
    /// </summary>
    private static WireObject Challenge(QuestLog log) =>
        new()
        {
            ["cnt"] = log.ChallengeProgress,
            ["tot"] = QuestRules.ChallengeJobs,
            ["etm"] = log.ChallengeEndTime,
            ["rwlst"] = RewardJson.List(QuestTable.Data.ChallengeRewards),
        };
}
