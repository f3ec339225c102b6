namespace Quendo.Common.Enums;

/// <summary>How far a tournament has come.</summary>
public enum TournamentState
{
    REGISTRATION = 0,
    RUNNING = 1,
    CLOSED = 2,
}
