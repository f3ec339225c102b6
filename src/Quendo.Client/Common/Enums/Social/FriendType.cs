namespace Quendo.Common.Enums;

/// <summary>Where a friendship comes from.</summary>
public enum FriendType
{
    FACEBOOK = 0,
    TOURNAMENT = 1,
    LEAGUE = 2,
    IN_GAME = 3,
    RIVAL = 4,
}
