namespace Quendo.Common.Objects;

/// <summary>A syndicate's headline values.</summary>
public interface ISyndicate : ISyndicateSummary
{
    SyndicateState State { get; }
    string? Description { get; }
    SyndicateLocation Location { get; }

    /// <summary>The syndicate's id in the rankings.</summary>
    string? InfoId { get; }
    SyndicateType Type { get; }
    float EloRating { get; }
    int Wins { get; }
    int MatchesCount { get; }
    int MembersCount { get; }
    bool IsPending { get; }
    SyndicateMatch? NextMatch { get; }
}
