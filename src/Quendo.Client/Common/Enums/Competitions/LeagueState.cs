namespace Quendo.Common.Enums;

/// <summary>Whether a league season is still being played.</summary>
public enum LeagueState
{
    RUNNING = 1,
    CLOSED = 2,
}
