namespace Quendo.Common.Enums;

/// <summary>Who fields a team.</summary>
public enum MatchTeamType
{
    HUMAN = 0,
    BOT = 1,
    BOT_FRIEND = 2,
    SYNDICATE = 3,
}
