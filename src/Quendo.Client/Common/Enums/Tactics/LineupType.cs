namespace Quendo.Common.Enums;

/// <summary>Which of a team's two line-ups is meant.</summary>
public enum LineupType
{
    PRIMARY = 1,
    SECONDARY = 2,
}
