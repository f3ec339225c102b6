using System.Diagnostics.CodeAnalysis;

namespace Quendo.Common.Objects;

/// <summary>
/// What lists, cards and rules need to know of a player, whether they hold his full record or its short form.
/// </summary>
public interface IPlayerSummary
{
    /// <summary>Empty for a placeholder.</summary>
    string Id { get; }

    string TycoonId { get; }
    string FirstName { get; }
    string LastName { get; }
    string FullName { get; }
    int Age { get; }
    PlayerQuality PlayerMentalQuality { get; }
    PlayerPotential Potential { get; }
    PlayerPosition Position { get; }
    FieldArea FieldArea { get; }

    /// <summary>All twelve attributes as the server computed them; empty for a placeholder.</summary>
    Dictionary<PlayerAttributeType, long> Attributes { get; }

    PlayerInjury? Injury { get; }
    Color Color1 { get; }
    Color Color2 { get; }
    PlayerStatus Status { get; }
    PlayerAvatar? Avatar { get; }

    [MemberNotNullWhen(true, nameof(Injury))]
    bool IsInjured { get; }

    bool IsInDevelopment { get; }

    /// <summary>Whether he is lent to a syndicate, even if he does not play for it yet.</summary>
    bool IsSyndicatePlayer { get; }

    /// <summary>Whether he is lent to a syndicate and its lock time has come.</summary>
    bool IsInSyndicate { get; }

    bool IsSyndicateLockPending { get; }
    bool IsInLineup { get; }
    bool IsInBTeamTraining { get; }

    /// <summary>Whether development, the B team or a syndicate keeps him from the first team.</summary>
    bool IsAway { get; }

    bool HasRedCards { get; }
    PlayerDevelopmentInfo? DevelopmentInfo { get; }
    bool CanBeDeveloped { get; }
    bool IsBribed { get; }
    int Level { get; }

    /// <summary>The club points that releasing him gives back.</summary>
    int ClubPointsValue { get; }

    /// <summary>The share of the club budget that he takes.</summary>
    int Budget { get; }

    long Price { get; }

    /// <summary>The experience towards the next development, from 0 to 100.</summary>
    float Xp { get; }

    /// <summary>From when he plays for the syndicate; 0 or less without a lock.</summary>
    long SyndicateLockTime { get; }

    string? SyndicateId { get; }
    bool YoungTalent { get; }
    long TotalCost { get; }
}
