/*
 * Gives TournamentsInfo the registration type and window that it checks.
 */
namespace Quendo.Common.Objects;

/// <summary>The dates of one tournament.</summary>
public sealed class TournamentScheduleInfo
{
    public string? Id { get; init; }
    public TournamentRegistrationType RegistrationType { get; init; }
    public int TournamentTypeId { get; init; }
    public long RegistrationStartTime { get; init; }
    /// <summary>
    /// Exclusive: registration counts as open from the start time until just before this moment.
    /// </summary>
    public long RegistrationEndTime { get; init; }
    public long NextMatchTime { get; init; }
    public string? IconPath { get; init; }
}
