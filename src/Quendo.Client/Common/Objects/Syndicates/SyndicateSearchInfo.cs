/*
 * Adds join-request and invitation details to the headline and works out whether the syndicate is
 * open to newcomers.
 */
namespace Quendo.Common.Objects;

/// <summary>A syndicate in a search result or a ranking.</summary>
public sealed class SyndicateSearchInfo : SyndicateHeadline, ISyndicateInviteInfo
{
    public bool HasPendingJoinRequest { get; set; }
    public bool HasInvitation { get; init; }
    public int RewardPercentage { get; init; }

    /// <summary>
    /// Strictly below the maximum: if it were 50, 49 members would pass and 50 would not.
    /// </summary>
    public bool CanJoin =>
        MembersCount < TycoonHelper.Startup.SyndicateData.MaxMembers
        && Type != SyndicateType.CLOSED
        && State == SyndicateState.ACTIVE;
}
