namespace Quendo.Common.Enums;

/// <summary>Whether a tournament is always open or has a registration window.</summary>
public enum TournamentRegistrationType
{
    NORMAL = 1,
    SCHEDULED = 2,
}
