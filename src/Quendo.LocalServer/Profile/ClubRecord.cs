namespace Quendo.LocalServer;

/// <summary>What a club has done, as its profile and the rankings count it.</summary>
public sealed class ClubRecord
{
    /// <summary>Matches won beside the exhibitions that a person plays: a computer club's, which are not replayed.</summary>
    public int MatchesWon { get; set; }

    /// <summary>A person's exhibition wins, counted as each match is filed.</summary>
    public int ReplayedWins { get; set; }
    public int TournamentWins { get; set; }

    /// <summary>The best league, 1 for the top one; 0 before the first season.</summary>
    public int BestLeague { get; set; }
    public int League { get; set; }
    public int LeaguePosition { get; set; }

    public int Attacks { get; set; }
    public int AttacksWon { get; set; }
    public int Vandalisms { get; set; }
    public int VandalismsWon { get; set; }
    public int Bribes { get; set; }
    public int BribesWon { get; set; }
    public int Steals { get; set; }
    public int Lockdowns { get; set; }
    public int PrisonTerms { get; set; }
    public int Breakouts { get; set; }

    /// <summary>The days, counted from the epoch, on which the club was played; the last one first.</summary>
    public int LoginDays { get; set; }
    public long LastLoginDay { get; set; }

    /// <summary>How many times the names were changed; the first change is free.</summary>
    public int NameChanges { get; set; }

    /// <summary>For a computer club: the day up to which its doings are reckoned.</summary>
    public long ActedUntilDay { get; set; }
}
