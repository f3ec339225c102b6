namespace Quendo.Events;

/// <summary>Asks the tournament component to sign a tycoon up.</summary>
public sealed class RegisterTournamentEventArgs(string tycoonId, int tournamentTypeId, bool showLoading)
    : TycoonEventArgs(tycoonId)
{
    public int TournamentTypeId { get; } = tournamentTypeId;

    public bool ShowLoading { get; } = showLoading;

    protected override string GetArgsString() =>
        $"{base.GetArgsString()}, [TournamentTypeId: {TournamentTypeId}] [ShowLoading: {ShowLoading}]";
}

/// <summary>Asks the tournament component to collect a finished tournament's prizes.</summary>
public sealed class CollectTournamentEventArgs(int tournamentTypeId) : QuendoContextEventArgs
{
    public int TournamentTypeId { get; } = tournamentTypeId;

    protected override string GetArgsString() => $"TournamentTypeId: {TournamentTypeId}";
}

/// <summary>Asks the tournament component to show a scheduled tournament.</summary>
public sealed class ShowScheduledTournamentEventArgs(string tycoonId, int tournamentTypeId) : TycoonEventArgs(tycoonId)
{
    public int TournamentTypeId { get; } = tournamentTypeId;

    protected override string GetArgsString() => $"{base.GetArgsString()} [TournamentTypeId: {TournamentTypeId}]";
}

/// <summary>Asks the tournament component to show a finished tournament.</summary>
public sealed class ShowPastTournamentEventArgs(string tycoonId, string tournamentId) : TycoonEventArgs(tycoonId)
{
    public string TournamentId { get; } = ArgChecker.NotNull(tournamentId);

    protected override string GetArgsString() => $"{base.GetArgsString()} [TournamentId: {TournamentId}]";
}

/// <summary>Asks the tournament component to list a tycoon's past tournaments.</summary>
public sealed class ShowTournamentsHistoryEventArgs(string tycoonId) : TycoonEventArgs(tycoonId);

/// <summary>Asks the league component to collect a finished league's prizes.</summary>
public sealed class CollectLeagueEventArgs(string tycoonId) : TycoonEventArgs(tycoonId);

/// <summary>Asks the league component to show a finished league.</summary>
public sealed class ShowPastLeagueEventArgs(string tycoonId, string leagueId) : TycoonEventArgs(tycoonId)
{
    public string LeagueId { get; } = ArgChecker.NotNull(leagueId);

    protected override string GetArgsString() => $"{base.GetArgsString()} [LeagueId: {LeagueId}]";
}

/// <summary>Asks the league component to list a tycoon's past leagues.</summary>
public sealed class ShowLeaguesHistoryEventArgs(string tycoonId) : TycoonEventArgs(tycoonId);

/// <summary>Asks the calendar component to show the coming events.</summary>
public sealed class ShowCalendarEventArgs(string tycoonId) : TycoonEventArgs(tycoonId);

/// <summary>The own past-events page shows a tab that counts unread events, which are read now.</summary>
public sealed class PastEventsTabShownEventArgs(string tycoonId, InGameEventCategory category)
    : TycoonEventArgs(tycoonId)
{
    public InGameEventCategory Category { get; } = category;

    protected override string GetArgsString() => $"{base.GetArgsString()} [Category: {Category}]";
}
