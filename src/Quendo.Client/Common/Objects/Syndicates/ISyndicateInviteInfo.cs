namespace Quendo.Common.Objects;

/// <summary>How the logged-in tycoon stands to a syndicate that he is not a member of.</summary>
public interface ISyndicateInviteInfo
{
    bool HasPendingJoinRequest { get; set; }
    bool HasInvitation { get; }
}
