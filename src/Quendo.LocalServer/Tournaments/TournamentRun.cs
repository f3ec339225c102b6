namespace Quendo.LocalServer;

public enum TournamentStage
{
    Registration = 0,
    Running = 1,
    Closed = 2,
}

/// <summary>One match of a competition, from the draw until its report.</summary>
/// <param name="Round">The matchday, from 0.</param>
public sealed class CompetitionFixture : IPlayedOutMatch
{
    public required string Id { get; init; }
    public required string HomeId { get; init; }
    public required string AwayId { get; init; }
    public int Round { get; init; }
    public long Time { get; set; }
    public bool IsPlayed { get; set; }
    public int HomeGoals { get; set; }
    public int AwayGoals { get; set; }

    /// <summary>The score of the match while it is played out, from its kick-off until it counts as played.</summary>
    public MatchScore? UnderWay { get; set; }

    /// <summary>The report as it was sent, since the teams change afterwards; kept as long as the competition.</summary>
    public System.Text.Json.JsonElement? Report { get; set; }

    /// <inheritdoc/>
    public List<HeldAppearance> Held { get; set; } = [];
}

/// <summary>One tournament, from its registration to its last matchday.</summary>
public sealed class TournamentRun
{
    public required string Id { get; init; }
    public int KindId { get; init; }
    public TournamentRegistration Registration { get; init; }
    public long RegistrationStart { get; init; }
    public long RegistrationEnd { get; set; }
    public TournamentStage Stage { get; set; }
    public List<string> ClubIds { get; set; } = [];
    public List<CompetitionFixture> Fixtures { get; set; } = [];

    /// <summary>The next matchday to be played; the number of matchdays once all are.</summary>
    public int CurrentRound { get; set; }

    /// <summary>The places at the last matchday before, by club, for the table's arrows.</summary>
    public Dictionary<string, int> PreviousPlaces { get; set; } = [];

    public long CompletionTime { get; set; }

    internal TournamentKind Kind => TournamentTable.Get(KindId);
}

/// <summary>The tournaments of the world, and the windows of the scheduled ones.</summary>
public sealed class TournamentBook
{
    public List<TournamentRun> Runs { get; set; } = [];

    /// <summary>The run that takes sign-ups now or next, by scheduled type.</summary>
    public Dictionary<int, string> ScheduledRunIds { get; set; } = [];
}

/// <summary>A club's finished tournament, as its history lists it.</summary>
public sealed record TournamentResult(string RunId, int KindId, long Time, int Place);

/// <summary>A club's part in tournaments: where it plays, how it did, and prizes to collect.</summary>
public sealed class ClubTournaments
{
    /// <summary>The runs that the club has entered and that have not ended, as its tycoon data shows them.</summary>
    public List<TournamentEntry> Entries { get; set; } = [];

    /// <summary>The scheduled run that takes sign-ups now or next, while the club has not signed up for it.</summary>
    public TournamentEntry? Upcoming { get; set; }

    /// <summary>The best place so far, by tournament type.</summary>
    public Dictionary<int, int> BestPlaces { get; set; } = [];

    /// <summary>Newest last.</summary>
    public List<TournamentResult> History { get; set; } = [];

    /// <summary>The place whose prizes wait to be collected, by tournament type.</summary>
    public Dictionary<int, int> UnclaimedPlaces { get; set; } = [];
}

/// <summary>A club's copy of a tournament that it plays or may sign up for.</summary>
/// <param name="NextMatchTime">While it runs, the kick-off of its next matchday; else 0.</param>
public sealed record TournamentEntry(
    string RunId,
    int KindId,
    TournamentRegistration Registration,
    long RegistrationStart,
    long RegistrationEnd,
    bool IsActive,
    long NextMatchTime
);
