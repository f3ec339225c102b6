namespace Quendo.LocalServer;

/// <summary>Two clubs became friends, or stopped being friends.</summary>
public sealed record FriendshipChange(string ClubId, string FriendId, bool AreFriends);
