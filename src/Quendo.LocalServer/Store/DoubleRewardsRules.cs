namespace Quendo.LocalServer;

/// <summary>
/// A video that doubles what an exhibition match brought: offered after each match while videos play here, and
/// granted once for that match only.
/// </summary>
internal static class DoubleRewardsRules
{
    /// <summary>How many recent matches keep their offer.</summary>
    private const int MatchesKept = 5;

    /// <summary>Offers the video for a match that the club has just played and been paid for.</summary>
    public static void Offer(World world, Club club, string matchId, Reward[] rewards)
    {
        if (!world.IsSandbox || rewards.Length == 0)
        {
            return;
        }

        var offers = club.Store.DoublableMatches;
        offers[matchId] = [.. rewards.Select(reward => new MatchPrize((int)reward.Type, reward.Count, reward.Id))];
        foreach (var old in offers.Keys.Except(club.Reports.TakeLast(MatchesKept).Select(match => match.Id)).ToList())
        {
            offers.Remove(old);
        }

        // Offered as the match's report closes, on the page that it goes back to, while the match is fresh.
        club.Alert(
            AlertType.DoubleMatchRewards,
            new WireObject { ["mtclst"] = matchId, ["rwlst"] = RewardJson.List(rewards) },
            waitsForCity: false
        );
    }

    /// <summary>Pays a match's rewards a second time, once, and only for a match of the club's own.</summary>
    public static void Double(World world, Club club, string? matchId)
    {
        var rewards =
            matchId is not null && club.Store.DoublableMatches.Remove(matchId, out var held)
                ? held
                : throw new GameError(ErrorCode.Unknown, "That match has no rewards to double.");
        RewardRules.Grant(
            world,
            club,
            rewards.Select(prize => new Reward((RewardType)prize.Type, prize.Count, prize.Id))
        );
    }
}
