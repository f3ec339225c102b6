/*
 * Builds the client's view of a club's daily challenge, measuring progress afresh from the club's
 * deed counts on each call. State assembles the whole set and has Task describe each entry, while
 * DailyChallengeRules decides what is reached.
 */
namespace Quendo.LocalServer;

/// <summary>The day's challenge on the wire, as the tycoon's "chlngst".</summary>
internal static class DailyChallengeJson
{
    /// <summary>What the client shows of a task that has been paid.</summary>
    private const int CollectedValue = -1;

    public static WireObject State(Club club)
    {
        var challenge = club.DailyChallenge;
        if (challenge.Tasks.Count == 0)
        {
            // With no tasks the "chlngst" key is absent altogether; the All below would hold for
            // an empty list and announce it as new.
            return [];
        }

        var ready = challenge.Tasks.Count(task => DailyChallengeRules.IsReached(club, task));
        // Collected tasks no longer count as ready, so two finished tasks give a badge of 2, and a
        // fully collected set gives 0 + 1 until Collect sets Completed.
        var claimable = challenge.AllCollected && !challenge.Completed;
        return WireObject.Wrap(
            "chlngst",
            new WireObject
            {
                ["shser"] = false,
                ["cmplt"] = challenge.Completed,
                ["exptm"] = challenge.EndTime,
                ["new"] = challenge.Tasks.All(task => !task.Collected && DailyChallengeRules.Progress(club, task) == 0),
                ["ntf"] = ready + (claimable ? 1 : 0),
                ["chlng"] = challenge.Tasks.Select(task => Task(club, task)),
                ["rwlst"] = RewardJson.List(DailyChallengeTable.Data.Prizes),
            }
        );
    }

    private static WireObject Task(Club club, ChallengeTask task)
    {
        var kind = DailyChallengeTable.Get(task.Id);
        // CollectPart passes the reward through AsGiven too, so both must keep doing so for the
        // offer to match the payment.
        var reward = RewardRules.AsGiven(club, kind.Reward);
        var (type, value) = reward.Type == RewardType.Item ? (reward.Type, reward.Id) : (reward.Type, reward.Count);
        return new()
        {
            ["chlngtp"] = task.Id,
            ["dsc"] = kind.Description,
            ["rwtp"] = type,
            ["rwval"] = value,
            ["crval"] = task.Collected ? CollectedValue : DailyChallengeRules.Progress(club, task),
            ["tval"] = kind.Goal,
        };
    }
}
