namespace Quendo.LocalServer;

/// <summary>The rules of syndicate matches and of PR points, as the startup tables tell them to the client.</summary>
internal static class SyndicateMatchTable
{
    /// <summary>The fewest members who lend players for a syndicate to play.</summary>
    public const int MinMembers = 3;

    /// <summary>The matches without a PR point after which a syndicate stops playing.</summary>
    public const int MatchesToInactive = 5;

    public const int PrTokenCap = 20;

    /// <summary>What each exhibition match earns the club, until it holds the cap.</summary>
    public const int PrTokensPerExhibition = 1;

    /// <summary>The experience of a lent player's match, as in a league.</summary>
    public const int XpPerMatch = 5;

    /// <summary>The most that one match moves a syndicate's score.</summary>
    public const double ScoreStep = 32;

    /// <summary>The share of its fans that a syndicate loses with each match, unless PR points win them back.</summary>
    public const double FansLostPerMatch = 0.05;

    /// <summary>How many played matches the book keeps for each syndicate.</summary>
    public const int PlayedKept = 12;

    /// <summary>A round of matches every few hours, each syndicate against one of a similar score.</summary>
    public static readonly TimeSpan RoundGap = TimeSpan.FromHours(4);

    /// <summary>How soon after the first look the first round kicks off.</summary>
    public static readonly TimeSpan FirstRoundDelay = TimeSpan.FromHours(1);

    /// <summary>The PR points at which each PR level starts, from level 1.</summary>
    public static readonly long[] PrLevels = [0, 10, 25, 45, 70, 100, 140, 190, 250, 320];

    /// <summary>By PR level from 0: what multiplies the smallest match reward, up to the largest.</summary>
    public static readonly int[] PrRewardEffects = [0, 5, 10, 15, 20, 25, 30, 35, 40, 45, 50];

    /// <summary>By PR level from 0: the players' physical bonus in a match.</summary>
    public static readonly int[] PrMatchEffects = [0, 1, 2, 3, 4, 5, 6, 7, 8, 9, 10];

    public static readonly Reward[] MinMatchRewards = [new(RewardType.Money, 400)];

    public static readonly Reward[] MaxMatchRewards = [new(RewardType.Money, 20_000)];

    public static int PrLevel(long prPoints) => PrLevels.Count(threshold => threshold <= prPoints);

    /// <summary>What each member earns from a match at a PR level: all of it for a win, half for a draw, a quarter for a loss.</summary>
    /// <param name="result">1 for a win, 0 for a draw, -1 for a loss.</param>
    public static Reward[] MatchRewards(int prLevel, int result)
    {
        var quarters = result switch
        {
            > 0 => 4,
            0 => 2,
            _ => 1,
        };
        return
        [
            .. MinMatchRewards.Zip(
                MaxMatchRewards,
                (min, max) =>
                    min with
                    {
                        Count = Math.Min(PrRewardEffects[prLevel] * min.Count, max.Count) * quarters / 4,
                    }
            ),
        ];
    }
}
