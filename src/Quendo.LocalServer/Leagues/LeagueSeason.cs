using System.Text.Json;

namespace Quendo.LocalServer;

public enum LeagueState
{
    Running = 1,
    Closed = 2,
}

/// <summary>What a season meant for a club, as the finish alert tells it.</summary>
public enum LeagueResult
{
    Promoted = 1,
    Relegated = 2,
    Midtable = 3,
    TopLeague = 4,
    BottomLeague = 5,
    NotRelegated = 6,
    MayPromote = 7,
}

/// <summary>One season of one league: eight clubs who meet twice, a matchday at a time.</summary>
public sealed class LeagueSeason
{
    public required string Id { get; init; }

    /// <summary>1 for the top league.</summary>
    public int Layer { get; init; }
    public LeagueState State { get; set; } = LeagueState.Running;
    public long StartTime { get; init; }
    public long EndTime { get; set; }
    public List<string> ClubIds { get; set; } = [];

    /// <summary>The computer clubs whose places people took during the season.</summary>
    public List<string> ReplacedIds { get; set; } = [];
    public List<List<LeagueFixture>> Matchdays { get; set; } = [];

    /// <summary>The next matchday to be played; the number of matchdays once the season is over.</summary>
    public int CurrentRound { get; set; }
    public int Promotion { get; init; }
    public int Relegation { get; init; }
    public Dictionary<string, Standing> Standings { get; set; } = [];

    internal bool IsRunning => State == LeagueState.Running;

    internal long NextKickOff => CurrentRound < Matchdays.Count ? Matchdays[CurrentRound][0].Time : 0;

    /// <summary>Whether the current matchday has kicked off and is being played out.</summary>
    internal bool IsUnderWay =>
        CurrentRound < Matchdays.Count && Matchdays[CurrentRound].Exists(f => f.UnderWay is not null);

    /// <summary>When the current matchday kicks off, or, once it has, when its next match has been played out.</summary>
    internal long NextStep => IsUnderWay ? KickOff.NextEnd(Matchdays[CurrentRound]) : NextKickOff;
}

/// <summary>A league match, with its report once it is played.</summary>
public sealed class LeagueFixture : IPlayedOutMatch
{
    public required string Id { get; init; }
    public required string HomeId { get; set; }
    public required string AwayId { get; set; }
    public long Time { get; init; }
    public bool IsPlayed { get; set; }
    public int HomeGoals { get; set; }
    public int AwayGoals { get; set; }

    /// <summary>The score of the match while it is played out, from its kick-off until it counts as played.</summary>
    public MatchScore? UnderWay { get; set; }

    /// <summary>Kept as long as the season is one of the latest two.</summary>
    public JsonElement? Report { get; set; }

    /// <inheritdoc/>
    public List<HeldAppearance> Held { get; set; } = [];
}

/// <summary>A club's line of a table.</summary>
public sealed class Standing
{
    public int Wins { get; set; }
    public int Draws { get; set; }
    public int Losses { get; set; }
    public int GoalsFor { get; set; }
    public int GoalsAgainst { get; set; }
    public int Position { get; set; }
    public int PreviousPosition { get; set; }

    internal int Points => 3 * Wins + Draws;

    internal int GoalDifference => GoalsFor - GoalsAgainst;
}

/// <summary>A finished season as a club remembers it, with the prize it has still to collect.</summary>
public sealed record LeagueFinish(string SeasonId, int Layer, long Time, int Position, int Result);
