namespace Quendo.Common.Objects;

/// <summary>A match as the views read it, whether it is finished or being replayed.</summary>
public interface IMatchReport
{
    TycoonSummary? HomeTycoon { get; }
    TycoonSummary? AwayTycoon { get; }
    SyndicateSummary? HomeSyndicate { get; }
    SyndicateSummary? AwaySyndicate { get; }
    Match Match { get; }
    MatchType MatchType { get; }
    bool IsSyndicateMatch { get; }

    /// <summary>The syndicate's id in a syndicate match, else the tycoon's.</summary>
    string HomeId { get; }
    string HomeTeamName { get; }
    IEmblem? HomeEmblem { get; }
    string AwayId { get; }
    string AwayTeamName { get; }
    IEmblem? AwayEmblem { get; }
    int HomeScore { get; }
    int AwayScore { get; }
    int HomeRedCards { get; }
    int HomeYellowCards { get; }
    int AwayRedCards { get; }
    int AwayYellowCards { get; }
    IMatchFacts MatchFacts { get; }
    IReadOnlyDictionary<MatchStatType, int> HomeMatchStats { get; }
    IReadOnlyDictionary<MatchStatType, int> AwayMatchStats { get; }
    IReadOnlyDictionary<PlayerAttributeType, long>? HomeTeamStats { get; }
    IReadOnlyDictionary<PlayerAttributeType, long>? AwayTeamStats { get; }

    /// <summary>The attribute totals after the match's fixed adjustments.</summary>
    IReadOnlyDictionary<PlayerAttributeType, long>? FixedHomeTeamStats { get; }
    IReadOnlyDictionary<PlayerAttributeType, long>? FixedAwayTeamStats { get; }
    IReadOnlyList<PlayerMatchSummary> HomePlayers { get; }
    IReadOnlyList<PlayerMatchSummary> AwayPlayers { get; }
    float HomeAdvantage { get; }
    float AwayAdvantage { get; }

    /// <summary>
    /// The id of the side that a player plays for, to compare with <see cref="HomeId"/> and <see cref="AwayId"/>.
    /// </summary>
    string? GetPlayerTeamId(PlayerSummary player);
}
