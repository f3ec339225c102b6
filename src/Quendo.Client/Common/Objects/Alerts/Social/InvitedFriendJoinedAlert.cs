namespace Quendo.Common.Objects.Alerts;

/// <summary>Invited friends have joined the game.</summary>
public sealed class InvitedFriendJoinedAlert() : Alert(AlertType.INVITED_USER_JOINED_ALERT)
{
    public IReadOnlyList<Reward> Rewards { get; init; } = [];
    public IReadOnlyList<ITycoonSummary> NewFriends { get; init; } = [];
}
