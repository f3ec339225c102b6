namespace Quendo.Common.Enums;

/// <summary>How far a match has come.</summary>
public enum MatchStatus
{
    FIXTURE = 0,
    PREPARED = 1,
    PLAYED = 2,
    ALL = 3,
}
