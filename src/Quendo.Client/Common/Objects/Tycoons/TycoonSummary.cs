/*
 * Carries what a list shows of a tycoon, filled by an object initializer that must supply the id.
 * After that only the prison flag can be set, so a row's other details stay as first given.
 */
namespace Quendo.Common.Objects;

/// <summary>The short form of a tycoon in lists.</summary>
public sealed class TycoonSummary : ITycoonSummary
{
    public required string Id { get; init; }
    public string? SocialId { get; init; }
    public string? FirstName { get; init; }
    public string? LastName { get; init; }
    public string FullName { get; init; } = "";
    public bool IsBlocked { get; init; }
    public bool IsInPrison { get; set; }
    public string ClubName { get; init; } = "";
    public ClubEmblem? ClubEmblem { get; init; }
    public int Level { get; init; }
    public int CurrentLevel { get; init; }
    public TycoonType Type { get; init; }
    public TycoonState State { get; init; } = TycoonState.READY;
    public LoginType LoginType { get; init; } = LoginType.Guest;
    public string? SyndicateId { get; init; }

    /// <summary>
    /// Worked out from the type at each read; BOT and BOT_FRIEND both count.
    /// </summary>
    public bool IsBot => Type is TycoonType.BOT or TycoonType.BOT_FRIEND;
}
