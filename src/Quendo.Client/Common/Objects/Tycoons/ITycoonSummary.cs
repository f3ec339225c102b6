/*
 * Gives read-only access to a tycoon's identity, club, level and status, so code such as
 * TycoonIdEqualityComparer, which compares Id alone, can take a full Tycoon or another
 * implementation.
 */
namespace Quendo.Common.Objects;

/// <summary>What every list shows of a tycoon.</summary>
public interface ITycoonSummary
{
    string Id { get; }
    string? SocialId { get; }
    string? FirstName { get; }
    string? LastName { get; }
    string FullName { get; }
    bool IsBlocked { get; }
    bool IsInPrison { get; }
    string ClubName { get; }
    ClubEmblem? ClubEmblem { get; }
    int Level { get; }

    /// <summary>The club-points level.</summary>
    int CurrentLevel { get; }
    TycoonType Type { get; }
    TycoonState State { get; }
    LoginType LoginType { get; }
    bool IsBot { get; }
    string? SyndicateId { get; }
}
