namespace Quendo.Common.Objects;

/// <summary>One played or scheduled match.</summary>
public sealed class Match
{
    public const string NO_AUTOMATIC_WIN_ID = "-1";

    public string Id { get; init; } = "";
    public MatchType Type { get; init; }
    public MatchStatus Status { get; init; }

    /// <summary>The kick-off.</summary>
    public long Time { get; init; }

    /// <summary>The minutes of play.</summary>
    public int Length { get; init; }

    /// <summary>
    /// Whether the match, played at its kick-off, is still being played out: its result is not out, and it is watched
    /// live from its kick-off before its report is shown.
    /// </summary>
    public bool IsUnderWay { get; init; }

    /// <summary>
    /// For a match under way, when it will have been played out and its result out; 0 when the server does not say.
    /// </summary>
    public long PlayedOutTime { get; init; }

    /// <summary>The tycoon who won without playing.</summary>
    public string? AutomaticWinTycoonId { get; init; }

    /// <summary>The final count of each statistic; the goals are the score.</summary>
    public required IReadOnlyDictionary<MatchStatType, int> HomeMatchStats { get; init; }
    public required IReadOnlyDictionary<MatchStatType, int> AwayMatchStats { get; init; }

    /// <summary>The minutes at which each corner and shot was counted.</summary>
    public required IReadOnlyDictionary<MatchStatType, IReadOnlyList<int>> HomeMatchStatsTimeTables { get; init; }
    public required IReadOnlyDictionary<MatchStatType, IReadOnlyList<int>> AwayMatchStatsTimeTables { get; init; }
    public int RewardsMultiplier { get; set; } = 1;
    public IReadOnlyList<Reward> Rewards { get; set; } = [];
    public int HomeFormationId { get; init; }
    public int AwayFormationId { get; init; }
    public int HomeTeamStyleId { get; init; }
    public int AwayTeamStyleId { get; init; }
    public float HomeGoalsProbability { get; init; }
    public float AwayGoalsProbability { get; init; }
    public float HomeAdvantage { get; init; }
    public float AwayAdvantage { get; init; }

    public bool AutomaticWin => AutomaticWinTycoonId is not (null or "" or NO_AUTOMATIC_WIN_ID);
}
