namespace Quendo.Common.Objects;

/// <summary>A tycoon's tournament calendar.</summary>
public sealed class TournamentsInfo
{
    public IReadOnlyList<TournamentScheduleInfo> Registered { get; init; } = [];
    public IReadOnlyList<TournamentScheduleInfo> Active { get; init; } = [];
    public TournamentScheduleInfo? UpcomingScheduledTournament { get; init; }

    /// <summary>Whether the tycoon plays in, or is registered for, a tournament of that type.</summary>
    public bool IsInTournament(TournamentRegistrationType type) =>
        Active.Concat(Registered).Any(tournament => tournament.RegistrationType == type);

    public bool IsScheduledTournamentRegistrationEnabled()
    {
        var now = DarkvaleFootballContext.Context.CurrentServerTime;
        return UpcomingScheduledTournament is { } upcoming
            && now >= upcoming.RegistrationStartTime
            && now < upcoming.RegistrationEndTime;
    }
}
