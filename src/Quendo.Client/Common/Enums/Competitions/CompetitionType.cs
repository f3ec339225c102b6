namespace Quendo.Common.Enums;

/// <summary>The kinds of competition.</summary>
public enum CompetitionType
{
    UNKNOWN = -1,
    TOURNAMENT = 0,
    LEAGUE = 1,
}
