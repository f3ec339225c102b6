namespace Quendo.Common.Enums;

/// <summary>Whose ranking is shown.</summary>
public enum RankingState
{
    ALL = 0,
    FRIENDS = 1,
    SYNDICATE = 2,
}
