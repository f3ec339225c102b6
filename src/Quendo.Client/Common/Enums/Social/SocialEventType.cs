namespace Quendo.Common.Enums;

/// <summary>The moments at which the user is offered to share, and the social events reported.</summary>
public enum SocialEventType
{
    ShareWinExhibition = 1,
    ShareWinTournament = 2,
    ShareUpgradeFacility = 3,
    ShareLeagueEvent = 4,
    ShareSuccessfullyAttackPlayer = 5,
    ShareSuccessfullyAttackFacility = 6,
    ShareSuccessfullyBribePlayer = 7,
    ShareMaxOutSkill = 8,
    ShareWinAchievement = 9,
    ShareLevelUp = 10,
    ShareFinishQuest = 11,
    InvitedFriendsJoined = 12,
    ShareSuccessfullyStealPlayer = 13,
    LikeAppPage = 14,
    ShareApp = 15,
    ShareInPrison = 16,
    ShareBidWon = 17,
    ShareSyndicate = 18,
    ShareTutorialComplete = 19,
}
